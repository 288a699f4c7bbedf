/*
 * Holds the data that senders pass through AppEventManager for events whose Carries attribute
 * names one of these classes. EventContract compares the sent object's type with that attribute
 * and logs an error on a mismatch. One instance reaches the handlers in turn, so a field changed
 * by one handler is seen changed by the next.
 */
namespace Quillary.Framework.Events;

/// <summary>The argument records of the framework's events.</summary>
public static class AppEventArgs
{
    public sealed class LoadData_Process
    {
        public float process;
    }

    /// <summary>
    /// Shared by the ready, show, revenue and complete events; the bus does not compare adEvent
    /// with the event actually sent.
    /// </summary>
    public sealed class Ad_Event
    {
        public AppEventType adEvent;
        public AdType adType;
        public string adUnitId = "";
        public string adFormat = "";
        public string networkName = "";
        public string networkPlacement = "";
        public string creativeId = "";
        public double revenue;
        public string revenuePrecision = "";
        public string dspName = "";
    }

    public sealed class Ad_Fail_Event
    {
        public AppEventType adEvent;
        public AdType adType;
        public string adUnitId = "";
        public int errorCode;
        public string errorMessage = "";
        public string failureInfo = "";
        public int mediatedCode;
        public string mediatedMessage = "";
    }

    public sealed class SDK_Login_Success
    {
        /// <summary>The user id of the publisher account.</summary>
        public string zrid = "";
        public LoginAccountType accountType;
    }

    public sealed class SDK_Query_Subscribe_Products_Result
    {
        public string[] productIDs = [];
        /// <summary>
        /// Stays null unless the sender sets it, unlike productIDs, which starts empty.
        /// </summary>
        public string[]? alreadyUseDiscountProducts;
    }

    public sealed class Pkg_Data_Loading_
    {
        public string packageName = "";
        public float progress;
    }

    public sealed class Pkg_Data_LoadFinished_
    {
        public string packageName = "";
        public bool result;
    }
}
