using Engine;
using Game.flow;

namespace Game.pause;

/// <summary>继续 / 设置 / 回到标题 / 退出. On the title there is no title to go back to, so that button hides.</summary>
public class PausePanel : MenuPanel
{
    public const string LeaveNightQuestion = "回到标题？\n这一夜会从头再来。";

    public Button? resume;
    public Button? settings;
    public Button? title;
    public Button? quit;

    public override void Back() => menus?.Resume();

    protected override void Refresh()
    {
        if (title != null) title.gameObject.SetActive(SceneManager.GetActiveScene().name != scenes.TitleScene.Name);
    }

    /// <summary>A running night is lost by leaving it, so the player is asked; elsewhere nothing is.</summary>
    public void AskBackToTitle()
    {
        if (menus == null) return;
        if (SceneManager.GetActiveScene().name == SceneNames.NightLevel) menus.Ask(LeaveNightQuestion, "回到标题", menus.BackToTitle);
        else menus.BackToTitle();
    }
}
