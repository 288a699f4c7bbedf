namespace Quillary.Framework.Events;

/// <summary>The framework's events. A name that ends in an underscore carries an argument.</summary>
public enum AppEventType
{
    /// <summary>Carries the frame's time step in seconds.</summary>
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
    RequestChangeScene_,

    /// <summary>Carries whether the tap was on the guide's target.</summary>
    GUIDE_CLICK_MASK_,
    GUIDE_NEXT_STEP,

    /// <summary>Carries the class name of the guide panel that has finished.</summary>
    GUIDE_RECORD_,
    RequestExitGame,

    /// <summary>May carry a sound's name; anything else asks for the ordinary click.</summary>
    RequestPlayBtnSound,
    LowMemory,
    RequestDetermineTime,
    LoadData_Start,
    LoadData_Finished,
    LoadData_Process_,
    SaveData_Immediate,
    Ad_Ready_,
    Ad_Load_Fail,
    Ad_Show_,
    Ad_Show_Fail,
    Ad_Revenue_,
    Ad_Complete_,
    SDK_Create_Video_Result_,
    SDK_Create_Video_Progress_,

    /// <summary>Carries the number of warm starts.</summary>
    SDK_App_Foreground_,
    SDK_Android_BackKey_,
    SDK_Login_Success_,
    SDK_Pay_Request_Purchase_Products_Result_,
    SDK_Pay_Query_Subscribe_Products_Result_,
    SDK_Pay_Purchase_Result_,
    SDK_Notification_Click_Back_,
    Pkg_Data_Loading_,
    Pkg_Data_LoadFinished_,
    GMTimeChanged,
}
