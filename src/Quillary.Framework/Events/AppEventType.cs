namespace Quillary.Framework.Events;

/// <summary>
/// The framework's events. <see cref="CarriesAttribute"/> names what an event carries; a name that ends in an
/// underscore mostly carries something. A type that the game defines is named by its assembly-qualified name.
/// </summary>
public enum AppEventType
{
    /// <summary>Carries the frame's time step in seconds.</summary>
    [Carries(typeof(float))]
    Tick_Update_,
    Tick_Second,
    Tick_CheckToSaveData,
    Tick_HalfSecond,
    OnEnterTomorrow,
    AfterOnEnterTomorrow,
    OnEnterNextHour,
    AfterOnEnterNextHour,
    NetTime_Update,
    AndroidBackBtnClick,
    RequestPopManagerCheckImmediately,
    RequestHideActionLinkWindow,

    /// <summary>Carries the scene's name.</summary>
    [Carries(typeof(string))]
    RequestChangeScene_,

    /// <summary>Carries whether the tap was on the guide's target.</summary>
    [Carries(typeof(bool))]
    GUIDE_CLICK_MASK_,
    GUIDE_NEXT_STEP,

    /// <summary>Carries the class name of the guide panel that has finished.</summary>
    [Carries(typeof(string))]
    GUIDE_RECORD_,
    RequestExitGame,

    /// <summary>May carry a sound's name; without one it asks for the ordinary click.</summary>
    [Carries(typeof(string), Optional = true)]
    RequestPlayBtnSound,
    LowMemory,
    RequestDetermineTime,
    LoadData_Start,
    LoadData_Finished,
    [Carries(typeof(AppEventArgs.LoadData_Process))]
    LoadData_Process_,
    SaveData_Immediate,
    [Carries(typeof(AppEventArgs.Ad_Event))]
    Ad_Ready_,
    [Carries(typeof(AppEventArgs.Ad_Fail_Event))]
    Ad_Load_Fail,
    [Carries(typeof(AppEventArgs.Ad_Event))]
    Ad_Show_,
    [Carries(typeof(AppEventArgs.Ad_Fail_Event))]
    Ad_Show_Fail,
    [Carries(typeof(AppEventArgs.Ad_Event))]
    Ad_Revenue_,
    [Carries(typeof(AppEventArgs.Ad_Event))]
    Ad_Complete_,

    /// <summary>Carries whether the video was made.</summary>
    [Carries(typeof(bool))]
    SDK_Create_Video_Result_,

    /// <summary>Carries how far the video has been made.</summary>
    [Carries(typeof(float))]
    SDK_Create_Video_Progress_,

    /// <summary>Carries the number of warm starts.</summary>
    [Carries(typeof(int))]
    SDK_App_Foreground_,
    SDK_Android_BackKey_,
    [Carries(typeof(AppEventArgs.SDK_Login_Success))]
    SDK_Login_Success_,

    /// <summary>Carries the store's prices by product id.</summary>
    [Carries("System.Collections.Generic.Dictionary`2[[System.String],[Quillary.Game.Publisher.PayProductPriceInfo, Quillary.Game]]")]
    SDK_Pay_Request_Purchase_Products_Result_,
    [Carries(typeof(AppEventArgs.SDK_Query_Subscribe_Products_Result))]
    SDK_Pay_Query_Subscribe_Products_Result_,
    [Carries("Quillary.Game.Publisher.PayResultInfo, Quillary.Game")]
    SDK_Pay_Purchase_Result_,
    SDK_Notification_Click_Back_,
    [Carries(typeof(AppEventArgs.Pkg_Data_Loading_))]
    Pkg_Data_Loading_,
    [Carries(typeof(AppEventArgs.Pkg_Data_LoadFinished_))]
    Pkg_Data_LoadFinished_,
    GMTimeChanged,
}
