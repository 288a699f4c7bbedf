namespace Quillary.Game.Level.Windows;

/// <summary>The mark on an advertisement button: today's uses against the daily limit, or a plain icon where there is no limit.</summary>
public sealed class AdAllowance : Component
{
    public SceneObject adIconObj = null!;
    public SceneObject adLimitObj = null!;
    public Label adLimitNum = null!;

    /// <summary>Answers whether another advertisement may be watched. A negative limit, or no counter, means always.</summary>
    public bool Show(GlobalConfigKey limitKey, int? counterId)
    {
        var limit = DataHelper.GetGlobalConfig_Int(limitKey);
        var isLimited = limit >= 0 && counterId > 0;
        adIconObj.SetActive(!isLimited);
        adLimitObj.SetActive(isLimited);
        if (!isLimited) return true;

        var used = DataHelper.GetCounterCount(counterId.GetValueOrDefault());
        adLimitNum.Text = $"{used}/{limit}";
        return used < limit;
    }
}
