using System.Diagnostics.CodeAnalysis;

namespace Quillary.Engine.Scenes;

/// <summary>The one test of whether a reference may still be used.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
