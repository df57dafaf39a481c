using Engine;
using Game.config;
using Game.flow;

namespace Game.pause;

/// <summary>
/// 继续 / 见闻录 / 设置 / 回到标题 / 退出. On the title, or in a scene already being left, 回到标题
/// hides; the journal is for between nights, so it hides in a night.
/// </summary>
public class PausePanel : MenuPanel
{
    public const string LeaveNightQuestionKey = "menu.leave_night_question";
    public const string QuitNightQuestionKey = "menu.quit_night_question";

    public Button? resume;
    public Button? journal;
    public Button? settings;
    public Button? title;
    public Button? quit;

    public override void Back() => menus?.Resume();

    public RectTransform? heading;
    /// <summary>Between two buttons' centres; the shown ones close up and the board fits them, so a hidden one leaves no hole.</summary>
    public float spacing = 150f;

    protected override void Refresh()
    {
        // A scene already on its way out (the night's dawn) goes where it was going; the title would be dropped.
        var changer = SceneManagerExtra.Instance;
        bool leaving = changer != null && changer.IsLeaving;
        if (title != null) title.gameObject.SetActive(SceneManager.GetActiveScene().name != scenes.TitleScene.Name && !leaving);
        if (journal != null) journal.gameObject.SetActive(!InNight);
        var buttons = new[] { resume, journal, settings, title, quit };
        int shown = 0;
        foreach (var button in buttons)
            if (button != null && button.gameObject.activeSelf) shown++;
        if (transform is not RectTransform board || heading == null) return;
        float y = BoardLayout.Fit(board, heading, shown, spacing, margin: BoardLayout.MarginFor(shown, spacing));
        foreach (var button in buttons)
        {
            if (button == null || !button.gameObject.activeSelf) continue;
            BoardLayout.PlaceAt((RectTransform)button.transform, y);
            y -= spacing;
        }
    }

    /// <summary>A running night is lost by leaving it, so the player is asked; elsewhere nothing is.</summary>
    public void AskBackToTitle()
    {
        if (menus == null) return;
        if (InNight) menus.Ask(UiText.Get(LeaveNightQuestionKey), UiText.Get("menu.to_title"), menus.BackToTitle);
        else menus.BackToTitle();
    }

    /// <summary>Quitting loses a running night just as leaving it for the title does, so it asks the same way.</summary>
    public void AskQuit()
    {
        if (menus != null && InNight) menus.Ask(UiText.Get(QuitNightQuestionKey), UiText.Get("menu.quit"), Application.Quit);
        else Application.Quit();
    }

    private static bool InNight => SceneManager.GetActiveScene().name == SceneNames.NightLevel;
}
