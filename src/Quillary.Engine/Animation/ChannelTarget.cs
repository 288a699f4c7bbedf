namespace Quillary.Engine.Animation;

/// <summary>The place where one channel's value lives.</summary>
sealed class ChannelTarget(Func<float> get, Action<float> set)
{
    public float Value { get => get(); set => set(value); }
}
