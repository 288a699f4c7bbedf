namespace Quillary.Framework.DebugDrawing.Markers;

/// <summary>A frame marker that lies outside its box.</summary>
sealed class RectInfo(Rect inner, float worldWidth) : Marker(CalcVertices(inner), CalcVertices(inner.Shrink(new Insets(-worldWidth))))
{
    static Vector2[] CalcVertices(Rect box) => [box.Min, new(box.XMin, box.YMax), box.Max, new(box.XMax, box.YMin)];
}
