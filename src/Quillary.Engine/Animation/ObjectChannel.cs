/*
 * Turns a path and a channel into a getter and setter pair bound to one scene object or component.
 * Find resolves the path and picks the property; AlphaOf and TintOf handle channels that live on a
 * picture or canvas group. The node and component are looked up once and captured, so later reads
 * and writes go straight to them.
 */
namespace Quillary.Engine.Animation;

/// <summary>Finds the channels of a scene object: the numbers of its transform, of its picture or of its canvas group.</summary>
static class ObjectChannel
{
    /// <summary>Null when there is no such object, or nothing on it that has the channel.</summary>
    public static ChannelTarget? Find(Transform root, string path, Channel channel)
    {
        if ((path.Length == 0 ? root : root.Find(path)) is not { } node) return null;
        // Order matters: a Fill without an Image fails its guard and drops to the last arm, where
        // TintOf answers null. Visible is a number like the others, so 0.5 and above switches the
        // object on.
        return channel switch
        {
            Channel.X => new(() => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }),
            Channel.Y => new(() => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }),
            Channel.Angle => new(() => node.LocalRotation, angle => node.LocalRotation = angle),
            Channel.ScaleX => new(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }),
            Channel.ScaleY => new(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }),
            Channel.Width => new(() => node.Width, width => node.Width = width),
            Channel.Height => new(() => node.Height, height => node.Height = height),
            Channel.Visible => new(() => node.SceneObject.ActiveSelf ? 1 : 0, shown => node.SceneObject.SetActive(shown >= 0.5f)),
            Channel.Fill when node.GetComponent<Image>() is { } image => new(() => image.FillAmount, fill => image.FillAmount = fill),
            Channel.Alpha => AlphaOf(node),
            _ => node.GetComponent<Drawable>() is { } picture ? TintOf(picture, channel) : null,
        };
    }

    /// <summary>
    /// The choice is made once, at lookup: a picture that gains children later still fades by its
    /// own alpha alone.
    /// </summary>
    static ChannelTarget AlphaOf(Transform node)
    {
        if (node.ChildCount == 0 && node.GetComponent<CanvasGroup>() == null && node.GetComponent<Drawable>() is { } picture)
        {
            return new(() => picture.Alpha, alpha => picture.Alpha = alpha);
        }

        // Looking up Alpha can therefore change the object, by adding a group to a node that has
        // children or no picture.
        var group = node.GetOrAddComponent<CanvasGroup>();
        return new(() => group.Alpha, alpha => group.Alpha = alpha);
    }

    static ChannelTarget? TintOf(Drawable picture, Channel channel) => channel switch
    {
        Channel.Red => new(() => picture.Color.R, red => picture.Color = picture.Color with { R = red }),
        Channel.Green => new(() => picture.Color.G, green => picture.Color = picture.Color with { G = green }),
        Channel.Blue => new(() => picture.Color.B, blue => picture.Color = picture.Color with { B = blue }),
        _ => null,
    };
}
