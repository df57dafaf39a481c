/*
 * Records one enter or exit as a value, which ContactTracker queues while merging two steps' pairs
 * and ContactNotices then delivers.
 */
namespace Engine;

internal enum ContactNoticeKind { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

/// <summary>A contact or trigger change waiting to be told to both sides.</summary>
internal readonly struct ContactNotice
{
    public readonly ContactNoticeKind Kind;
    public readonly ContactPair Pair;

    public ContactNotice(ContactNoticeKind kind, ContactPair pair)
    {
        Kind = kind;
        Pair = pair;
    }

    public static ContactNotice Enter(ContactPair pair) =>
        new(pair.IsTrigger ? ContactNoticeKind.TriggerEnter : ContactNoticeKind.CollisionEnter, pair);

    /// <summary>
    /// Given the last step's pair, so a pair turned from solid to trigger gives CollisionExit, then
    /// TriggerEnter.
    /// </summary>
    public static ContactNotice Exit(ContactPair pair) =>
        new(pair.IsTrigger ? ContactNoticeKind.TriggerExit : ContactNoticeKind.CollisionExit, pair);
}
