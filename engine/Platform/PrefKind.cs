/*
 * Tags a stored preference with its type, so reads can detect mismatches.
 */
namespace Engine.Platform;

internal enum PrefKind
{
    Int,
    Float,
    String,
}
