using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

public static class Raycast
{
    /// <summary>One hit for each collider of a layer along a ray, nearest first. One around the origin is hit there.</summary>
    public static List<RayHit> All(Vector2 origin, Vector2 direction, float length, Layer layer)
    {
        direction = direction.Normalized();
        List<RayHit> hits = [];
        foreach (var collider in World.Current.Physics.Colliders)
        {
            if (collider.Owner.Layer != layer || collider.Body is { IsLive: false })
                continue;

            var distance = collider.PlacedPieces().Min(piece => piece.DistanceAlong(origin, direction));
            if (distance <= length)
                hits.Add(new RayHit(collider, origin + direction * distance, distance));
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }
}
