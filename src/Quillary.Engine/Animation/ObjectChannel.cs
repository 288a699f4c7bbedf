namespace Quillary.Engine.Animation;

/// <summary>A channel of a scene object: a number of its transform, of its picture or of its canvas group.</summary>
sealed class ObjectChannel(Func<float> get, Action<float> set) : IChannelTarget
{
    public float Value { get => get(); set => set(value); }

    /// <summary>Null when there is no such object, or nothing on it that has the channel.</summary>
    public static ObjectChannel? Find(Transform root, string path, Channel channel)
    {
        if ((path.Length == 0 ? root : root.Find(path)) is not { } node) return null;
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
            // TODO(Graphic): alpha, tint and fill channels
            _ => null,
        };
    }
}
