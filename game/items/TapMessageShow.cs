using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>Something in the gym that answers a tap with a short remark in the message window.</summary>
public class TapMessageShow : TapCollider
{
    public const string ShowerRemark = "蒸気が立ち込めていて見えない。";

    public SceneObject? MessagePanel;
    public SceneObject? MessageWindow;
    private Text? Message;
    public string MessageFlg = "";

    protected override void OnTap()
    {
        base.OnTap();
        MessagePanel?.SetActive(true);
        MessageWindow?.SetActive(true);
        if (MessageFlg == "Shower")
        {
            Message = MessageWindow?.FindText();
            if (Message != null)
            {
                Message.Value = ShowerRemark;
            }
        }
    }
}
