namespace Engine;

/// <summary>
/// Hands a notice to the components of both objects: the collider's own and, when the collider
/// sits on a child, its body's. Only started, active and enabled components hear it.
/// </summary>
internal static class ContactNotices
{
    public static void Tell(in ContactNotice notice)
    {
        TellSide(notice.Kind, notice.Pair.First, notice.Pair.Second);
        TellSide(notice.Kind, notice.Pair.Second, notice.Pair.First);
    }

    private static void TellSide(ContactNoticeKind kind, Collider2D self, Collider2D other)
    {
        var collision = kind is ContactNoticeKind.CollisionEnter or ContactNoticeKind.CollisionExit
            ? self.CollisionWith(other)
            : null;
        var own = self.gameObject;
        TellObject(own, kind, other, collision);
        var body = self.StepBody;
        if (body != null && !ReferenceEquals(body.gameObject, own)) TellObject(body.gameObject, kind, other, collision);
    }

    private static void TellObject(GameObject target, ContactNoticeKind kind, Collider2D other, Collision2D? collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour behaviour || !behaviour.Started || !behaviour.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactNoticeKind.TriggerEnter: behaviour.OnTriggerEnter2D(other); break;
                    case ContactNoticeKind.TriggerExit: behaviour.OnTriggerExit2D(other); break;
                    case ContactNoticeKind.CollisionEnter: behaviour.OnCollisionEnter2D(collision!); break;
                    case ContactNoticeKind.CollisionExit: behaviour.OnCollisionExit2D(collision!); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
