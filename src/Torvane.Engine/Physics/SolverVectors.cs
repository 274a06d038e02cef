using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Torvane.Engine.Physics;

/// <summary>The physics library has a vector type of its own.</summary>
internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
}
