namespace Engine;

internal enum PrefKind
{
    Int,
    Float,
    String,
}
