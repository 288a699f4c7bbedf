namespace Quillary.Game.Launch.Splash;

/// <summary>A part of the splash that shows the progress.</summary>
public interface ISplashCtrl
{
    void OnProcessUpdate(float value);
}
