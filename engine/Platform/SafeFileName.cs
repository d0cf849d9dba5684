namespace Engine.Platform;

/// <summary>Checks that a setting meant as a single file or folder name cannot point anywhere else.</summary>
public static class SafeFileName
{
    private static readonly char[] _invalid = [.. Path.GetInvalidFileNameChars().Union(['/', '\\', ':'])];

    public static bool IsValid(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "."
        && name != ".."
        && name.IndexOfAny(_invalid) < 0;

    /// <summary>Returns <paramref name="name"/> when it is a plain file name; refuses "..", separators and the like.</summary>
    public static string Check(string? name, string what = "file name")
    {
        if (!IsValid(name))
        {
            throw new ArgumentException($"{what} '{name}' must be a plain file name without separators or '..'", nameof(name));
        }

        return name!;
    }
}
