/*
 * Asks the library for an in-app review and routes its answers to the delegate by callback name.
 */
namespace Quillary.Game.Publisher.Facades.Rating;

/// <summary>The calls and answers of the library's rating class.</summary>
sealed class HVAppRateAndroid() : HVAndroidWrapper("HVAppRateWrapper")
{
    public static HVAppRateAndroid Instance { get; } = new();

    public void SetDelegate(HVAppRate.IDelegate listener) => Listen(nameof(HVAppRateAndroid), (name, answer) =>
    {
        // All three callbacks carry only this text. An answer with another name matches no branch
        // and is ignored.
        var message = answer.TextOrEmpty("message");
        if (name == "OnAppRateClickFeedback") listener.OnAppRateClickFeedback(message);
        else if (name == "OnAppRateClickRate") listener.OnAppRateClickRate(message);
        else if (name == "OnAppRateClickClose") listener.OnAppRateClickClose(message);
    });

    public void InAppReview() => Call("inAppReview");
}
