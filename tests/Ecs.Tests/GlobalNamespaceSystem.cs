#pragma warning disable CS0649 // the field exists to show that nothing fills it
using Ecs.Tests.Core.Injection;

/// <summary>A system declared outside any namespace: the framework's walks skip it.</summary>
#pragma warning disable CA1050
public sealed class GlobalNamespaceSystem
{
    public RecordingSource.IView<int>? View;
}
