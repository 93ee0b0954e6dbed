/*
 * Draws a QuadMesh with the sprite's raster as a shader, one fan of four corners at a time.
 */
using SkiaSharp;

namespace Korvo.Engine;

public sealed partial class Painter
{
    /// <summary>Draws pieces of a sprite, all of which would be <paramref name="size"/> large.</summary>
    public void DrawQuads(Sprite sprite, QuadMesh mesh, Vector2 size, float alpha = 1)
    {
        const int Corners = 4;

        if (RasterFor(sprite, size / sprite.Size) is not { } image)
            return;

        using var source = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        var paint = Fill(Color.White with { A = alpha });
        paint.Shader = source;
        var (places, pixels, colors) = (new SKPoint[Corners], new SKPoint[Corners], new SKColor[Corners]);
        for (var i = 0; i < mesh.Vertices.Count; i++)
        {
            var corner = i % Corners;
            places[corner] = new SKPoint(mesh.Vertices[i].X, mesh.Vertices[i].Y);
            // V counts up from the bottom but image rows count down from the top: with 200 rows, V
            // 0.75 gives row 50.
            pixels[corner] = new SKPoint(mesh.Uvs[i].X * image.Width, (1 - mesh.Uvs[i].Y) * image.Height);
            colors[corner] = mesh.Colors[i].ToSkia();
            // Corners must run round the quad in order; fewer than four left at the end are not
            // drawn.
            if (corner == Corners - 1)
                Canvas.DrawVertices(SKVertexMode.TriangleFan, places, pixels, colors, paint);
        }
        // The paint is shared and outlives this shader, which is disposed on return.
        paint.Shader = null;
    }
}
