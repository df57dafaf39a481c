using System.Numerics;

namespace Engine;

/// <summary>
/// Moves the bodies for one step and pushes solid shapes apart: dynamic bodies out of static and
/// kinematic ones entirely, out of each other half each. A dynamic body travels in slices no longer
/// than its thinnest shape, so a long move cannot pass through a wall.
/// </summary>
internal static class BodySolver
{
    private const int MaxSlices = 32;
    private const int SeparationPasses = 4;

    public static void Step(float dt)
    {
        Prepare();
        MoveBodies(dt);
        SolidPairs.BeginStep();
        // A pass that pushes nothing leaves the next one nothing to push either.
        for (int pass = 0; pass < SeparationPasses; pass++)
            if (!SeparateAll()) break;
        SolidPairs.EndStep();
        WriteTransforms();
    }

    /// <summary>Reads every body and shape from its transform, so direct moves since the last step count.</summary>
    private static void Prepare()
    {
        var bodies = PhysicsRegistry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.StepIndex = i;
            body.StepColliders.Clear();
            body.StepStart = body.StepPosition = body.position;
        }
        var colliders = PhysicsRegistry.Colliders;
        BroadPhase.BeginPrepare();
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.StepActive = collider.TakesPart(out var body);
            collider.StepBody = collider.StepActive ? body : null;
            BroadPhase.Prepare(collider, i);
            if (collider.StepActive && body != null) body.StepColliders.Add(collider);
        }
        BroadPhase.FinishPrepare(colliders.Count);
    }

    private static void MoveBodies(float dt)
    {
        var bodies = PhysicsRegistry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            bool requested = body.TakeMoveRequest(out var target);
            if (!body.simulated || !body.IsMovable) continue;
            if (!requested)
            {
                if (body.IsDynamic) body.velocity += Physics2D.gravity * body.gravityScale * dt;
                target = body.StepPosition + body.velocity * dt;
            }
            // Kinematic bodies go where they are sent; dynamic ones follow after, against them.
            if (body.IsDynamic) body.StepTarget = target;
            else Translate(body, target - body.StepPosition);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.simulated && body.IsDynamic) Sweep(body, body.StepTarget - body.StepPosition);
        }
    }

    private static void Sweep(Rigidbody2D body, Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        float thinnest = float.PositiveInfinity;
        var own = body.StepColliders;
        for (int i = 0; i < own.Count; i++)
            if (!own[i].isTrigger) thinnest = MathF.Min(thinnest, own[i].StepShape.InnerExtent);
        int slices = thinnest > 0f && !float.IsInfinity(thinnest)
            ? (int)Math.Clamp(MathF.Ceiling(delta.Length() / thinnest), 1f, MaxSlices)
            : 1;
        var slice = delta / slices;
        for (int i = 0; i < slices; i++)
        {
            Translate(body, slice);
            PushOutOfBlockers(body);
        }
    }

    private static void PushOutOfBlockers(Rigidbody2D body)
    {
        var own = body.StepColliders;
        var colliders = PhysicsRegistry.Colliders;
        var blockers = BroadPhase.Found;
        for (int i = 0; i < own.Count; i++)
        {
            var mine = own[i];
            if (mine.isTrigger) continue;
            BroadPhase.FindBlockers(mine, -1);
            for (int k = 0; k < blockers.Count; k++)
            {
                var other = colliders[blockers[k]];
                if (!other.IsSolidInStep || other.IsDynamicInStep || ReferenceEquals(other.StepBody, body)) continue;
                if (!mine.StepShape.BoundsNear(other.StepShape, 0f)) continue;
                float distance = ShapeGeometry.Distance(mine.StepShape, other.StepShape, out var normal);
                if (distance >= 0f) continue;
                Translate(body, normal * distance);
                StopApproach(body, normal);
                if (BroadPhase.StillInside(mine)) continue;
                // Pushed beyond the neighbours looked at: look again for the ones still to come.
                BroadPhase.FindBlockers(mine, other.StepIndex);
                k = -1;
            }
        }
    }

    /// <summary>One pass over the step's pairs; false when it pushed nothing.</summary>
    private static bool SeparateAll()
    {
        var colliders = PhysicsRegistry.Colliders;
        bool pushed = false;
        SolidPairs.BeginPass();
        while (SolidPairs.Next(out long pair))
        {
            int first = (int)(pair >> 32), second = (int)(uint)pair;
            // Every pair listed is of two solid shapes of two bodies, one of them dynamic.
            if (!StepBoxes.Near(first, second, 0f)) continue;
            var a = colliders[first];
            var b = colliders[second];
            float distance = ShapeGeometry.Distance(a.StepShape, b.StepShape, out var normal);
            if (distance >= 0f) continue;
            pushed = true;
            bool aMoves = a.IsDynamicInStep, bMoves = b.IsDynamicInStep;
            float share = aMoves && bMoves ? 0.5f : 1f;
            if (aMoves)
            {
                Translate(a.StepBody!, normal * (distance * share));
                StopApproach(a.StepBody!, normal);
            }
            if (bMoves)
            {
                Translate(b.StepBody!, -normal * (distance * share));
                StopApproach(b.StepBody!, -normal);
            }
            // Pushed beyond the neighbours looked at: look again for its pairs still to come.
            if (aMoves && !StillInside(a.StepBody!)) SolidPairs.FindAgain(a.StepBody!);
            if (bMoves && !StillInside(b.StepBody!)) SolidPairs.FindAgain(b.StepBody!);
        }
        return pushed;
    }

    private static bool StillInside(Rigidbody2D body)
    {
        var own = body.StepColliders;
        for (int i = 0; i < own.Count; i++)
            if (!own[i].isTrigger && !BroadPhase.StillInside(own[i])) return false;
        return true;
    }

    private static void Translate(Rigidbody2D body, Vector2 delta)
    {
        body.StepPosition += delta;
        var own = body.StepColliders;
        for (int i = 0; i < own.Count; i++)
        {
            own[i].StepShape.Translate(delta);
            StepBoxes.Move(own[i].StepIndex, delta);
        }
    }

    /// <summary>A body pushed back from a surface keeps no speed into it.</summary>
    private static void StopApproach(Rigidbody2D body, Vector2 towardSurface)
    {
        float into = Vector2.Dot(body.velocity, towardSurface);
        if (into > 0f) body.velocity -= towardSurface * into;
    }

    private static void WriteTransforms()
    {
        var bodies = PhysicsRegistry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.StepPosition != body.StepStart) body.position = body.StepPosition;
        }
    }
}
