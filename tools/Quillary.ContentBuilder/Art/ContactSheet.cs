/*
 * Renders chosen drawings into a single PNG for looking over by eye. Files are matched and
 * rasterised in parallel but kept in source order, then drawn one cell at a time on one canvas. A
 * drawing that fails is reported and left out, and the rest still appear.
 */
using System.IO.Enumeration;
using Quillary.ContentBuilder.Building;
using Quillary.ContentBuilder.Checks;
using Quillary.Framework.Packages.Bundles;
using SkiaSharp;

namespace Quillary.ContentBuilder.Art;

/// <summary>One picture of many sprites, each with its name and a 50-pixel copy. In grey it shows whether shapes alone tell them apart.</summary>
public static class ContactSheet
{
    const int Cell = 220;
    const int Margin = 8;
    const int Thumbnail = 50;
    const int CellHeight = Cell + Thumbnail + Margin;
    const int MostColumns = 9;

    static readonly SKColor[] Backgrounds = [new(0xf6, 0xe7, 0xcd), new(0xe6, 0xd2, 0xb4)];

    /// <summary>Draws the files whose path under <paramref name="artRoot"/>, or whose name, matches a pattern.</summary>
    public static void Draw(string artRoot, string[] patterns, bool grey, string picture, ContentErrors errors)
    {
        var sprites = SourceFile.Under(artRoot)
            .Where(source => Drawing.IsDrawing(source) && patterns.Any(pattern => Matches(pattern, source)))
            .AsParallel().AsOrdered()
            .SelectMany(source => SpritesOf(source, errors))
            .ToList();
        // With no sprites the column count would be 0, and the row count below divides by it.
        if (sprites.Count == 0)
        {
            errors.Add(artRoot, $"No sprite matches {string.Join(' ', patterns)}.");
            return;
        }

        // Aims for about one and a half times as many columns as rows. Ten sprites give
        // ceil(sqrt(15)) = 4 columns and (10 + 3) / 4 = 3 rows, a sheet of 880 by 834 pixels. From
        // 54 sprites on, the width stays at nine columns and only the height grows.
        var columns = Math.Min(MostColumns, (int)Math.Ceiling(Math.Sqrt(sprites.Count * 1.5)));
        using var sheet = new SKBitmap(columns * Cell, (sprites.Count + columns - 1) / columns * CellHeight);
        using var canvas = new SKCanvas(sheet);
        using var tint = new SKPaint { ColorFilter = grey ? Grey() : null };
        canvas.Clear(SKColors.White);
        foreach (var (index, (name, sprite)) in sprites.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            canvas.ResetMatrix();
            canvas.Translate(column * Cell, row * CellHeight);
            // The sum of row and column alternates the two backgrounds like a chessboard, so
            // neighbouring cells differ.
            DrawCell(canvas, name, sprite, Backgrounds[(row + column) % 2], tint);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(picture, png.ToArray());
    }

    /// <summary>
    /// The wildcards are * and ?, case is ignored, and * also crosses slashes. A backslash is an
    /// escape character in such patterns, so full paths are compared with forward slashes.
    /// </summary>
    static bool Matches(string pattern, SourceFile source) =>
        new[] { source.RelativePath, Path.ChangeExtension(source.RelativePath, null), source.Name, source.FullPath.Replace('\\', '/') }
            .Any(name => FileSystemName.MatchesSimpleExpression(pattern, name));

    static List<(string Name, SpriteData Data)> SpritesOf(SourceFile source, ContentErrors errors)
    {
        try
        {
            // Sprites() runs lazily, so it is drained here, inside the try; returned as it is, it
            // would throw in the caller. One bad sprite drops the whole file.
            return [.. new Drawing(source).Sprites()];
        }
        catch (Exception error)
        {
            errors.Add(source.FullPath, error.Message);
            return [];
        }
    }

    static void DrawCell(SKCanvas canvas, string name, SpriteData sprite, SKColor background, SKPaint tint)
    {
        using var paint = new SKPaint { Color = background, IsAntialias = true };
        canvas.DrawRect(0, 0, Cell, CellHeight, paint);

        using var image = SKImage.FromEncodedData(sprite.Image);
        DrawInside(canvas, image, SKRect.Create(Margin, Margin, Cell - 2 * Margin, Cell - 2 * Margin), tint);
        DrawInside(canvas, image, SKRect.Create(Margin, Cell, Thumbnail, Thumbnail), tint);

        const int left = Thumbnail + 2 * Margin;
        using var font = new SKFont { Size = 15 };
        paint.Color = SKColors.Black;
        canvas.DrawText($"{sprite.Width}x{sprite.Height}", left, Cell + 42, SKTextAlign.Left, font, paint);
        // Long names are squeezed, never cut. The room is 220 - 66 - 8 = 146 pixels, so a name 200
        // pixels wide is drawn at 0.73 of its width. This follows the size label, which keeps its
        // normal width.
        font.ScaleX = Math.Min(1, (Cell - left - Margin) / font.MeasureText(name));
        canvas.DrawText(name, left, Cell + 22, SKTextAlign.Left, font, paint);
    }

    static void DrawInside(SKCanvas canvas, SKImage image, SKRect box, SKPaint tint)
    {
        var size = new SKSize(image.Width, image.Height);
        // Shrinks the box around its centre to the image's size where the image is smaller, so
        // that nothing is enlarged. An image 100 wide in a box of 204 takes (100 - 204) / 2 = -52
        // from each side, which leaves 100. For a larger image the minimum is 0, and AspectFit
        // scales it down.
        var room = SKRect.Inflate(box, Math.Min(0, (size.Width - box.Width) / 2), Math.Min(0, (size.Height - box.Height) / 2));
        canvas.DrawImage(image, room.AspectFit(size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), tint);
    }

    static SKColorFilter Grey()
    {
        // The weights for red, green and blue add up to 1, so white stays white. Using the same
        // row for all three outputs makes them equal, and the last row of the matrix keeps alpha.
        float[] brightness = [0.30f, 0.59f, 0.11f, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. brightness, .. brightness, .. brightness, 0, 0, 0, 1, 0]);
    }
}
