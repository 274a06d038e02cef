/*
 * Holds cameras in a list that Add appends to and Of searches by layer.
 */
namespace Torvane.Engine.Rendering;

/// <summary>The running cameras, in the order they were enabled.</summary>
internal sealed class CameraList
{
    private readonly List<Camera> m_cameras = [];

    public void Add(Camera camera) => m_cameras.Add(camera);

    public void Remove(Camera camera) => m_cameras.Remove(camera);

    public Camera? Of(SortingLayer layer)
    {
        // Runs from the end: if A then B claim a layer, B is returned.
        for (var i = m_cameras.Count - 1; i >= 0; i--)
        {
            if (m_cameras[i].SortingLayers.Contains(layer))
                return m_cameras[i];
        }

        return null;
    }
}
