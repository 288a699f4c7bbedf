namespace Quillary.Framework.States;

/// <summary>Holds one value of an enumeration and reports each state that is left and entered.</summary>
public abstract class CBaseState<TEnum> where TEnum : struct, Enum
{
    bool haveInit;
    TEnum cur;

    public TEnum CurrentState => cur;

    public void ChangeState(TEnum value)
    {
        var same = EqualityComparer<TEnum>.Default.Equals(value, cur);
        if (same && haveInit) return;

        haveInit = true;
        if (!same) OnStateChange(cur, CStateStep.Quit);
        cur = value;
        OnStateChange(cur, CStateStep.Enter);
    }

    protected abstract void OnStateChange(TEnum value, CStateStep step);
}
