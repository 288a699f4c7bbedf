using Quillary.Framework.Widgets.Buttons;
using Quillary.Framework.Widgets.Materials;

namespace Quillary.Game.Widgets;

/// <summary>A button that can turn grey, by swapping its background or by draining its colour.</summary>
public class GrayBgBtn : ScaleButton
{
    public SceneObject? normalBg;
    public SceneObject? grayBg;
    public UIGray? bg_uigray;
    public List<LocalizationAgent> btnTxts = [];

    public void SetGray(bool gray)
    {
        normalBg?.SetActive(!gray);
        grayBg?.SetActive(gray);
        if (bg_uigray != null) bg_uigray.useGray = gray;
    }

    public void SetEnable(bool enable, bool setGray = true)
    {
        Enabled = enable;
        if (setGray) SetGray(!enable);
    }

    /// <summary>Shows a text key on every label of the button.</summary>
    public void SetBtnTxt(string txt)
    {
        foreach (var label in btnTxts) label.SetText(txt);
    }
}
