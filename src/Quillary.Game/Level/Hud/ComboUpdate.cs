namespace Quillary.Game.Level.Hud;

/// <summary>Reads the argument of <see cref="GameEventType.LevelComboInfoUpdate"/> for the parts that answer a clear.</summary>
static class ComboUpdate
{
    public static bool TryRead(object? args, out Rect bounds)
    {
        var update = args as GameEventArgs.LevelComboInfoUpdateArgs;
        if (update is null) Log.Error("LevelComboInfoUpdate消息没有传递正确的参数");
        bounds = update?.Bounds ?? default;
        return update is not null;
    }
}
