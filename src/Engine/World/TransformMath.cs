using System.Numerics;
using Engine.Core;

namespace Engine.World2D;

internal static class TransformMath
{
    /// <summary>The x, y part of a transform's local-to-world matrix (z rotation, scale, translation).</summary>
    public static Matrix3x2 LocalToWorld2D(Transform transform)
    {
        Matrix4x4 m = transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}
