namespace Quillary.Engine.Animation;

/// <summary>The place where one channel's value lives.</summary>
interface IChannelTarget
{
    float Value { get; set; }
}
