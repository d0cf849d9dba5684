namespace App.Tests;

/// <summary>Tests that open windows run one at a time: on a shared display a window opened by another
/// test could lie over the one a test clicks or captures.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "windows";
}
