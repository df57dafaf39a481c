using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// Walks the player by its pads: one pad in portrait (walk, and the lamp follows the walk), or a
/// left pad to walk and a right pad to aim the lamp in landscape. The walk is leashed to the
/// point where the night began, and the enemies read the same leashed speed.
/// </summary>
/// <remarks>
/// The leash judges the walk the player asks for now, the stick of the walking pad, rather than
/// the last move's target. That target stood still once the leash had stopped the player, so a
/// player thrown past the leash could never head home again; and the two-pad layout, which never
/// wrote it, had no leash at all.
/// </remarks>
public partial class PlayerMoveController : MonoBehaviour
{
    private const string LeashHintKey = "night.leash";
    private const float LeashHintSeconds = 3f;

    private Vector2 _initialPosition;
    public bool isSingleController;
    public SimpleTouchController? singleController;
    public SimpleTouchController? leftController;
    public SimpleTouchController? rightController;
    /// <summary>Tenths of a world unit per second per unit of stick.</summary>
    public float _speedMovements = NightTuning.WalkSpeed;
    public float distanceMax = NightTuning.LeashEnd;
    public float distanceMin = NightTuning.LeashFree;
    private GameManage? _gameManage;
    public Light2D? _light;
    private Rigidbody2D? _rigidbody;
    public MusicController? musicController;
    /// <summary>The target of the last one-pad move.</summary>
    public Vector3 posMoveToT;

    // The body carries out only the last request before each physics step. A frame without a
    // step would otherwise throw away the previous frame's walk, and the player would walk slower
    // the higher the frame rate; so until a step has run, the next request builds on the last one.
    private Vector3 _requestedTarget;
    private bool _requestPending;

    public override void Awake()
    {
        _rigidbody = GetComponent<Rigidbody2D>();
        musicController = GetComponent<MusicController>();
    }

    public override void Start()
    {
        _gameManage = GameManage.Instance;
        if (isSingleController)
        {
            SetPadShown(singleController, true);
            SetPadShown(leftController, false);
            SetPadShown(rightController, false);
            Screen.orientation = ScreenOrientation.Portrait;
        }
        else
        {
            SetPadShown(singleController, false);
            SetPadShown(leftController, true);
            SetPadShown(rightController, true);
            Screen.orientation = ScreenOrientation.LandscapeLeft;
        }
        var position = transform.position;
        _initialPosition = new Vector2(position.X, position.Y);
    }

    /// <summary>Runs just before each physics step, which carries out the pending request.</summary>
    public override void FixedUpdate()
    {
        _requestPending = false;
    }

    /// <summary>One frame of walking and turning; the body reaches the target at the next physics step.</summary>
    public void UpdateMove()
    {
        if (isSingleController) MoveBySinglePad();
        else MoveByTwoPads();
    }

    /// <summary>
    /// The walking speed in world units per second per unit of stick: full within
    /// <see cref="distanceMin"/> of the start, falling to 0 at <see cref="distanceMax"/>, unless the
    /// walking pad points back toward the start. Reading it changes nothing, so the enemies can.
    /// </summary>
    public float GetSpeed() => LeashedSpeed(out _);

    /// <param name="heldBack">Whether the leash is all but stopping a walk that way.</param>
    private float LeashedSpeed(out bool heldBack)
    {
        heldBack = false;
        float speed = (_speedMovements + GameData.CharSpeedAdd) / 10f;
        var position = transform.position;
        var p = new Vector2(position.X, position.Y);
        var heading = UnitVector.Of(WalkStick());
        var towardStart = UnitVector.Of(_initialPosition - p);
        // Within about 32° of the way home.
        if (Vector2.Dot(heading, towardStart) >= 0.85f) return speed;

        float distance = Vector2.Distance(p, _initialPosition);
        if (distance < distanceMin) return speed;

        float leashed = speed * MathF.Max(distanceMax - distance, 0f) / (distanceMax - distanceMin);
        heldBack = leashed <= 0.3f;
        return leashed;
    }

    private Vector2 WalkStick()
    {
        var pad = isSingleController ? singleController : leftController;
        return pad != null ? pad.movementVector : Vector2.Zero;
    }

    private void MoveBySinglePad()
    {
        if (singleController == null)
        {
            Log.Warning("singleController is null");
            return;
        }
        var stick = singleController.movementVector;
        posMoveToT = MoveBody(stick);

        float strength = stick.Length();
        if (musicController != null)
        {
            if (strength <= 0.5f && strength >= 0.1f) musicController.PlaySlowMusic();
            else if (strength > 0.5f) musicController.PlayFastMusic();
        }

        // Any push turns: keys and d-pads push along one axis, and they must turn the lamp too.
        if (stick != Vector2.Zero)
        {
            TurnPlayer(stick);
            TurnLight(stick);
        }
    }

    private void MoveByTwoPads()
    {
        if (leftController == null) Log.Warning("leftController is null");
        if (rightController == null) Log.Warning("rightController is null");
        if (leftController == null || rightController == null) return;

        var walk = leftController.movementVector;
        var aim = rightController.movementVector;
        MoveBody(walk);
        if (walk != Vector2.Zero) TurnPlayer(walk);
        if (aim != Vector2.Zero) TurnLight(aim);
    }

    private Vector3 MoveBody(Vector2 stick)
    {
        float speed = LeashedSpeed(out bool heldBack);
        // Only the player's own push against the leash asks for the hint: the enemies' reads of
        // the speed while the player stands still must not.
        if (heldBack && stick != Vector2.Zero) ShowLeashHint();
        float step = Time.deltaTime * speed;
        var from = _requestPending ? _requestedTarget : transform.position;
        var target = from + new Vector3(stick.X * step, stick.Y * step, 0f);
        if (_rigidbody != null)
        {
            _rigidbody.MovePosition(new Vector2(target.X, target.Y));
            _requestedTarget = target;
            _requestPending = true;
        }
        return target;
    }

    /// <summary>Shown at most every few seconds; without a floating-text creator, not at all.</summary>
    private static void ShowLeashHint()
    {
        var creator = TextCreator.Instance;
        if (creator != null) creator.CreateText(UiText.Get(LeashHintKey), LeashHintSeconds);
    }

    private void TurnPlayer(Vector2 toward)
    {
        var player = PlayerC.Instance;
        if (_gameManage == null || player == null) return;
        _gameManage.ChangeEulerAnglesSmooth(player.gameObject, new Vector3(toward, 0f), Vector3.Zero, isPlayer: true);
    }

    private void TurnLight(Vector2 toward)
    {
        if (_gameManage == null || _light == null) return;
        _gameManage.ChangeEulerAnglesSmooth(_light.gameObject, new Vector3(toward, 0f), Vector3.Zero, isPlayer: false);
    }

    private static void SetPadShown(SimpleTouchController? pad, bool shown)
    {
        if (pad != null) pad.gameObject.SetActive(shown);
    }
}
