namespace Engine;

/// <summary>
/// Hands a notice to the components of both objects: the collider's own and, when the collider
/// sits on a child, its body's. Only started, active and enabled components hear it. A contact's
/// Collision2D is made only for a component that hears contacts, so a crowd bumping into
/// itself with no one listening allocates nothing.
/// </summary>
internal static class ContactNotices
{
    private static readonly Dictionary<Type, bool> _hearsContacts = new();

    public static void Tell(in ContactNotice notice)
    {
        TellSide(notice.Kind, notice.Pair.First, notice.Pair.Second);
        TellSide(notice.Kind, notice.Pair.Second, notice.Pair.First);
    }

    private static void TellSide(ContactNoticeKind kind, Collider2D self, Collider2D other)
    {
        var own = self.gameObject;
        TellObject(own, kind, self, other);
        var body = self.StepBody;
        if (body != null && !ReferenceEquals(body.gameObject, own)) TellObject(body.gameObject, kind, self, other);
    }

    private static void TellObject(GameObject target, ContactNoticeKind kind, Collider2D self, Collider2D other)
    {
        bool contact = kind is ContactNoticeKind.CollisionEnter or ContactNoticeKind.CollisionExit;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour behaviour || !behaviour.Started || !behaviour.isActiveAndEnabled) continue;
            if (contact && !HearsContacts(behaviour.GetType())) continue;
            try
            {
                switch (kind)
                {
                    case ContactNoticeKind.TriggerEnter: behaviour.OnTriggerEnter2D(other); break;
                    case ContactNoticeKind.TriggerExit: behaviour.OnTriggerExit2D(other); break;
                    case ContactNoticeKind.CollisionEnter: behaviour.OnCollisionEnter2D(self.CollisionWith(other)); break;
                    case ContactNoticeKind.CollisionExit: behaviour.OnCollisionExit2D(self.CollisionWith(other)); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Whether a behaviour type overrides either contact notice; the base ones do nothing.</summary>
    private static bool HearsContacts(Type type)
    {
        if (_hearsContacts.TryGetValue(type, out bool hears)) return hears;
        hears = type.GetMethod(nameof(MonoBehaviour.OnCollisionEnter2D))!.DeclaringType != typeof(MonoBehaviour) ||
            type.GetMethod(nameof(MonoBehaviour.OnCollisionExit2D))!.DeclaringType != typeof(MonoBehaviour);
        _hearsContacts[type] = hears;
        return hears;
    }
}
