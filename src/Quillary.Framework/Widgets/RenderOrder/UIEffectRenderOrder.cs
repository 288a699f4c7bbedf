namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>Keeps a particle emitter in its window's drawing order.</summary>
public sealed class UIEffectRenderOrder : RendererOrderPart<ParticleEmitter>;
