/*
 * Starts app-state and version tracking, then sets culture, frame pacing and the log filter, all
 * in the singleton's init hook.
 */
using System.Globalization;

namespace Quillary.Framework.Application;

/// <summary>Applies the process-wide settings, once, before anything else runs.</summary>
public sealed class CAppSettingsCtrl : Singleton<CAppSettingsCtrl>
{
    protected override void OnInit()
    {
        CAppStateCtrl.Instance.Init();
        // Stores versions through GamePrefs, so this must run on the main thread.
        CAppVersion.Init();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo(AppSetting.ThreadCulture);
        App.VerticalSync = true;
        App.TargetFrameRate = AppSetting.targetFrameRate;
        Log.Filter = LogLevel.Error;
    }
}
