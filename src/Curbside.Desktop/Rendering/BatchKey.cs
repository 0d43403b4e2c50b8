namespace Curbside.Desktop.Rendering;

/// <summary>
/// What still renderers must share to be merged into one mesh: the look (with the tint left out where it goes into
/// the vertex colours), the layer cameras pick by, shadows received and cast (drawn into the sun's map: lit and no
/// smaller than <see cref="SunShadow.SmallestCaster"/>), lying on the ground (which decides the
/// lighting build), and the square of ground (<see cref="StillBatches.CellSize"/> metres a side) their middle is over.
/// </summary>
readonly record struct BatchKey(SurfaceLook Look, int Layer, bool ReceivesShadows, bool CastsShadows, bool LiesOnGround, int CellX, int CellZ);
