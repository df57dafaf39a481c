using System.Collections;
using Engine;

namespace Game.night;

/// <summary>
/// Leaves alternating left and right footprints beside the player while it walks; each goes back
/// to the pool a moment after it was made.
/// </summary>
public class FootstepGenerator : MonoBehaviour
{
    private const float WalkingStick = 0.1f;
    private const float FootprintLife = 1.5f;

    /// <summary>Pool item 0 is the left footprint, item 1 the right one.</summary>
    public ObjectPool? objectPool;

    /// <summary>Sideways distance of a footprint from the player's centre, in world units.</summary>
    public float footstepOffset = NightTuning.FootstepOffset;

    /// <summary>Seconds between two footprints.</summary>
    public float footstepDelay = 0.5f;

    private PlayerMoveController? rb2d;
    private bool isMoving;
    private bool isLeftFoot = true;
    private Coroutine? _walking;

    private WaitForSeconds? _stepWait;

    // Footprints down, oldest first, each with the moment it goes back; a queue rather than a
    // routine per footprint, so walking allocates nothing.
    private readonly Queue<(GameObject Footprint, double Due)> _fading = new(8);
    private double _clock;

    public override void Start()
    {
        rb2d = GetComponent<PlayerMoveController>();
        isMoving = false;
        isLeftFoot = true;
        if (rb2d == null) Log.Warning("FootstepGenerator on '" + name + "' has no movement controller beside it; it leaves no footprints.");
        if (objectPool == null || objectPool.poolItems.Count < 2)
            Log.Warning("FootstepGenerator on '" + name + "' needs a pool with a left and a right footprint.");
    }

    public override void Update()
    {
        _clock += Time.deltaTime;
        while (_fading.Count > 0 && _fading.Peek().Due <= _clock) objectPool!.ReturnObject(_fading.Dequeue().Footprint);

        float stick = WalkingStickLength();
        if (stick > WalkingStick && !isMoving)
        {
            isMoving = true;
            _walking = StartCoroutine(GenerateFootsteps());
        }
        else if (stick < WalkingStick && isMoving)
        {
            // Only the walk stops: footprints already down still fade on time, so none is left
            // on the ground for good when the player halts.
            isMoving = false;
            StopCoroutine(_walking);
        }
    }

    // The pad that walks the player: the single pad, or the left one in the two-pad layout.
    private float WalkingStickLength()
    {
        if (rb2d == null) return 0f;
        var pad = rb2d.isSingleController ? rb2d.singleController : rb2d.leftController;
        return pad == null ? 0f : pad.movementVector.Length();
    }

    private IEnumerator GenerateFootsteps()
    {
        while (isMoving)
        {
            GenerateFootstep();
            if (_stepWait == null || _stepWait.Seconds != footstepDelay) _stepWait = new WaitForSeconds(footstepDelay);
            yield return _stepWait;
        }
    }

    private void GenerateFootstep()
    {
        if (objectPool == null || objectPool.poolItems.Count < 2) return;
        var template = objectPool.poolItems[isLeftFoot ? 0 : 1].prefab;
        var footprint = template == null ? null : objectPool.GetObject(template, null);
        if (footprint != null)
        {
            float side = isLeftFoot ? -footstepOffset : footstepOffset;
            footprint.transform.position = transform.position + transform.right * side;
            footprint.transform.rotation = transform.rotation;
            _fading.Enqueue((footprint, _clock + FootprintLife));
        }
        isLeftFoot = !isLeftFoot;
    }
}
