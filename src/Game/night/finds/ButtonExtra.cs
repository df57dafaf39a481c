using Engine;

namespace Game.night;

/// <summary>A choice of the encounter window: its button and the caption on it.</summary>
public class ButtonExtra : MonoBehaviour
{
    public Button? button;
    public Text? text;
}
