using Engine;

namespace Game.pause;

/// <summary>A question with a yes and a 取消; Esc or B is 取消.</summary>
public class ConfirmPanel : MenuPanel
{
    public Text? question;
    public Button? yes;
    public Text? yesCaption;
    public Button? no;

    private Action? _onYes;

    public void Set(string text, string caption, Action onYes)
    {
        if (question != null) question.text = text;
        if (yesCaption != null) yesCaption.text = caption;
        _onYes = onYes;
    }

    public override void Back() => menus?.Pop();

    public void Agree()
    {
        var action = _onYes;
        _onYes = null;
        menus?.Pop();
        action?.Invoke();
    }
}
