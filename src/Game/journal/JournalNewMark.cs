using Engine;

namespace Game.journal;

/// <summary>
/// The mark on a way into the journal (the title's 见闻录) while it holds something not yet
/// looked at; opening the journal takes it away.
/// </summary>
public class JournalNewMark : MonoBehaviour
{
    public GameObject? mark;

    public override void Update()
    {
        if (mark == null) return;
        bool fresh = JournalStore.Book.unseen.Count > 0;
        if (mark.activeSelf != fresh) mark.SetActive(fresh);
    }
}
