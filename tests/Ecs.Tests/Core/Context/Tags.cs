namespace Ecs.Tests.Core.Context;

/// <summary>Tags that make distinct system types of one generic fixture system.</summary>
internal static class Tags
{
    public sealed class A;

    public sealed class B;

    public sealed class C;
}
