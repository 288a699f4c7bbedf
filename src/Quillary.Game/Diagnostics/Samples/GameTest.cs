using Quillary.Framework.Skeletons;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A scene object for trying out a skeleton by hand; it does nothing by itself.</summary>
public sealed class GameTest : ComponentSingleton<GameTest>
{
    public CSkeletonPlayer? cp;
}
