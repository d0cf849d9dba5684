namespace Engine.Localization;

/// <summary>
/// A text addressed by table and entry, read in whatever locale is selected when it is asked for,
/// with named integer variables bound to it.
/// </summary>
public sealed class LocalizedString(LocalizationService service, string table, string entry)
{
    private readonly Dictionary<string, IntVariable> _variables = new(StringComparer.Ordinal);

    /// <summary>Binds <c>{name}</c> in the text to <paramref name="variable"/>.</summary>
    public void Bind(string name, IntVariable variable) => _variables[name] = variable;

    public string GetLocalizedString(params ReadOnlySpan<object?> args) => service.Format(table, entry, args, _variables);
}
