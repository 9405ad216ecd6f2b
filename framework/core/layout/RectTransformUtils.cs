/*
 * Multiplies vectors component by component, starting from (1, 1).
 */
using System.Numerics;

namespace QOR;

public static class RectTransformUtils
{
    public static Vector2 MultiplyV2(params Vector2[] items) => items.Aggregate(Vector2.One, Vector2.Multiply);
}
