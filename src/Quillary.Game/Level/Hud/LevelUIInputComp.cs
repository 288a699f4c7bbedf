/*
 * Ties one LevelInput to the window's life: Init subscribes it to the canvas surface, OnUpdate
 * ends drags that cannot go on, and Clear unsubscribes it.
 */
using Quillary.Game.Level.Input;

namespace Quillary.Game.Level.Hud;

/// <summary>Gives the board its touches. Every main window must list one.</summary>
public sealed class LevelUIInputComp : LevelDynamicUIComp
{
    public CanvasInputSystem canvasInputSystem = null!;

    LevelInput _levelInput = null!;

    public override void Init()
    {
        base.Init();
        _levelInput = new LevelInput();
        // LevelInput reads LevelControl's current level here, so that must already be set.
        _levelInput.Init(canvasInputSystem);
    }

    public override void Clear()
    {
        base.Clear();
        _levelInput.Clear();
    }

    public override void OnUpdate() => _levelInput.Update();

    public override void RegisterEvent()
    {
    }

    public override void DeleteEvent()
    {
    }

    public override bool CanShow() => true;

    public override void Show()
    {
    }
}
