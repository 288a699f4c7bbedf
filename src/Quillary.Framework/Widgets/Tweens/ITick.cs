namespace Quillary.Framework.Widgets.Tweens;

/// <summary>Something that <see cref="TweenerHolderCtrl"/> steps once a frame.</summary>
public interface ITick
{
    void Tick();
}
