/*
 * Turns a renderer's world matrix into a draw command in target pixels, where y runs down. The
 * constructor copies the camera's view once, so an instance is out of date as soon as the camera
 * changes. Project reads scale and rotation from the matrix, snaps and culls the picture, and
 * touches the command only when it returns true.
 */
using System.Numerics;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// Places a sprite renderer on the world target through a camera: its transform's scale and rotation
/// apply, mirrors turn about the pivot, and unrotated pictures land on whole target pixels so nothing
/// shimmers as it moves.
/// </summary>
internal readonly struct SpriteProjection
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    private readonly float _left;
    private readonly float _top;
    private readonly float _pixelsPerUnit;
    private readonly int _width;
    private readonly int _height;

    public SpriteProjection(Camera2D camera)
    {
        var view = camera.ViewBounds;
        _left = view.Min.X;
        _top = view.Max.Y;
        _pixelsPerUnit = camera.PixelsPerUnit;
        _width = camera.Layout.WorldWidth;
        _height = camera.Layout.WorldHeight;
    }

    /// <summary>Fills the command; false when the picture is empty or wholly outside the view.</summary>
    public bool Project(SpriteRenderer renderer, ref DrawCommand command)
    {
        // The caller must pass a renderer that has a sprite; a null one throws below.
        var sprite = renderer.Sprite!;
        var m = renderer.Transform.World;
        float scaleX, scaleY, degrees;
        if (m.M12 == 0 && m.M21 == 0)
        {
            scaleX = m.M11;
            scaleY = m.M22;
            degrees = 0;
        }
        else
        {
            scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            // The determinant keeps the sign that the square root loses, so a mirrored matrix
            // shows as a negative scaleY: rows (0, 2) and (3, 0) give scaleX 2 and scaleY -6 / 2 =
            // -3.
            scaleY = (m.M11 * m.M22 - m.M12 * m.M21) / scaleX;
            degrees = MathF.Atan2(m.M12, m.M11) * RadiansToDegrees;
        }

        // A negative scale and a flip cancel out.
        var flipX = renderer.FlipX ^ (scaleX < 0);
        var flipY = renderer.FlipY ^ (scaleY < 0);
        var k = _pixelsPerUnit / sprite.PixelsPerUnit;
        var width = sprite.Width * k * MathF.Abs(scaleX);
        var height = sprite.Height * k * MathF.Abs(scaleY);
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        var originX = (flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X) * width;
        var originY = (flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y) * height;
        var x = (m.M31 - _left) * _pixelsPerUnit;
        var y = (_top - m.M32) * _pixelsPerUnit;
        if (degrees == 0)
        {
            // The corner is rounded, not the pivot: x 10.3 with origin 2.5 puts the corner at 8
            // and x at 10.5.
            x = MathF.Round(x - originX) + originX;
            y = MathF.Round(y - originY) + originY;
            if (x - originX > _width || x - originX + width < 0 || y - originY > _height || y - originY + height < 0)
            {
                return false;
            }
        }
        else
        {
            x = MathF.Round(x);
            y = MathF.Round(y);
            // Width plus height is at least the diagonal, so it covers every angle while the pivot
            // lies inside the picture.
            var reach = width + height;
            if (x - reach > _width || x + reach < 0 || y - reach > _height || y + reach < 0)
            {
                return false;
            }
        }

        command.SetQuad(sprite, x, y, width, height, renderer.Color, flipX, flipY);
        command.Origin = new Vector2(originX, originY);
        // Negated because y changes direction between world and target.
        command.Rotation = -degrees;
        return true;
    }
}
