namespace Plix.Core.Injection;

/// <summary>One field of a system that the run order or the tools care about: its kind and type.</summary>
/// <param name="Kind">What the field is.</param>
/// <param name="Type">The service class for services, otherwise the record type of the view.</param>
public readonly record struct PlixSystemField(PlixReflection.EKind Kind, Type Type);
