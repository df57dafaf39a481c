namespace Engine;

/// <summary>
/// Finds this step's touching solid pairs and overlapping trigger pairs. Two static shapes never
/// meet; solid shapes meet only when one of them is dynamic (a kinematic body touching a static
/// shape or another kinematic body is not a contact); a trigger needs a moving body on either side.
/// </summary>
internal static class PairFinder
{
    /// <summary>Solid shapes closer than this count as touching, so a body resting against a wall stays in contact.</summary>
    private const float ContactOffset = 0.01f;

    public static void FindPairs()
    {
        ContactTracker.BeginStep();
        var colliders = PhysicsRegistry.Colliders;
        MoverPairs.FindTouching(ContactOffset, SolidPairs.Pairs);
        var pairs = MoverPairs.Touching;
        for (int k = 0; k < pairs.Count; k++)
        {
            long pair = pairs[k];
            int first = (int)(pair >> 32), second = (int)(uint)pair;
            // No pair is nearer than the widest reach if its boxes are not.
            if (!StepBoxes.Near(first, second, ContactOffset)) continue;
            var a = colliders[first];
            var b = colliders[second];
            bool trigger = a.isTrigger || b.isTrigger;
            // The solid pairs are the separation's, each already of two bodies, one of them dynamic.
            if (trigger && (!a.StepActive || !b.StepActive || Collider2D.ShareBody(a, b) || !(a.IsMovableInStep || b.IsMovableInStep))) continue;
            float reach = trigger ? 0f : ContactOffset;
            if (!StepBoxes.Near(first, second, reach)) continue;
            if (ShapeGeometry.Distance(a.StepShape, b.StepShape, out _) <= reach)
                ContactTracker.Add(new ContactPair(a, b, trigger));
        }
        ContactTracker.EndStep();
    }
}
