namespace Curbside.Desktop.Rendering;

/// <summary>Something drawn over the 3D picture each frame (the UI canvases), in 2D window pixels with the origin at the top-left.</summary>
public interface IOverlayRenderer
{
    /// <summary>Draws into a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    void Draw(int width, int height);
}
