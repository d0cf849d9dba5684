using System.Numerics;
using Engine.Core;

namespace Qor.Services.Helpers;

/// <summary>Where debug lines go: a line shown for a time, in world units.</summary>
public interface IQorDebugLines
{
    void DrawLine(Vector3 start, Vector3 end, Color color, float duration);
}
