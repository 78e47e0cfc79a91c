using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Characters;

/// <summary>
/// The floating joystick: the knob appears where a finger lands, follows the finger up to <see cref="MaxRadius"/>
/// UI units from that point, and the offset over the radius gives the two axes, with no dead zone. One finger
/// owns it from press to release; other fingers are ignored. Positions are on the UI plane (480 units high),
/// measured from the joystick's rest point: the stick root's place on its screen, or the bottom left corner
/// without one. The knob springs home when released. Every press reports the tutorial's joystick step. On its
/// screen the ring and the knob are drawn where the positions say each frame.
/// </summary>
public sealed class JoyStickLogic : UIBase<JoyStickLogic>
{
    /// <summary>The tutorial step that waits for the first touch of the joystick.</summary>
    public const int ShowJoyStickStep = (int)TUTORIAL_STEP.SHOW_JOY_STICK;
    private const float HomeTweenTime = 0.15f;

    /// <summary>The knob's rest point of the current touch.</summary>
    private Vector3 mCenterPosition;
    /// <summary>The knob's travel and the axis scale, UI units.</summary>
    public float MaxRadius = 100f;
    /// <summary>The joystick's own pad on its screen (when it has one): a press on it takes the joystick.</summary>
    public UIWidget? BottomContainer;
    private Vector3 mTouchOffset;
    private int mTouchID = -1;
    private bool mPressed;
    private Vector3 mKnobPosition;
    private Vector3 mRingPosition;
    private bool mHoming;
    private Vector3 mHomeFrom;
    private float mHomeElapsed;
    private MainPlayerInputCtl? thirdPersonController;

    /// <summary>The knob and the ring of the joystick's screen, under the stick root at the rest point.</summary>
    public UISprite? insideCircle;
    public UISprite? outSideCircle;
    public SceneObject? StickRoot;

    public int TouchID => mTouchID;
    public bool JoyStickUse => mPressed;
    /// <summary>The knob and its ring on the UI plane, for whatever draws them.</summary>
    public Vector3 KnobPosition => mKnobPosition;
    public Vector3 RingPosition => mRingPosition;
    public Vector3 CenterPosition => mCenterPosition;

    private MainPlayerInputCtl? InputCtl => thirdPersonController.IsAlive() ? thirdPersonController : thirdPersonController = MainPlayerInputCtl.Instance;

    protected override void OnEnable()
    {
        HidePic();
        mPressed = false;
        mKnobPosition = Vector3.Zero;
    }

    protected override void OnDisable()
    {
        var input = InputCtl;
        if (input == null) return;
        input.IsJoyStickPress = false;
        input.HorizonRaw = 0f;
        input.VerticalRaw = 0f;
    }

    /// <summary>A finger pressed (or lifted) on the joystick area, at a screen point in pixels.</summary>
    public void OnPress(bool pressed, int touchId, Vector2 screenPosition)
    {
        var input = InputCtl;
        if (input == null || !IsActiveAndEnabled) return;
        if (pressed)
        {
            if (!mPressed)
            {
                mPressed = true;
                mTouchID = touchId;
                var point = ToPlane(screenPosition);
                mKnobPosition = point;
                mRingPosition = point;
                mCenterPosition = mKnobPosition;
                mTouchOffset = point - mKnobPosition;
                StartMove();
            }
            input.IsJoyStickPress = true;
            CheckTutorialEvent(ShowJoyStickStep);
            return;
        }
        if (touchId != mTouchID) return;
        input.IsJoyStickPress = false;
        mPressed = false;
        mTouchID = -1;
        EndMove();
        HidePic();
    }

    /// <summary>A press on the pad: the finger being dispatched takes (or lets go of) the joystick where it is.</summary>
    public void OnPressBottomContainer(SceneObject pad, bool pressed)
    {
        var runtime = Runtime.Current;
        int finger = UISystem.Of(runtime).Events.CurrentFingerId;
        foreach (var touch in runtime.Input.Touches)
            if (touch.FingerId == finger)
            {
                OnPress(pressed, finger, touch.Position);
                return;
            }
    }

    /// <summary>The owning finger moved: the knob follows it, held on the circle of <see cref="MaxRadius"/>.</summary>
    public void OnDrag(int touchId, Vector2 screenPosition)
    {
        if (!mPressed || touchId != mTouchID || !IsActiveAndEnabled) return;
        var knob = ToPlane(screenPosition) - mTouchOffset;
        var fromCentre = knob - mCenterPosition;
        if (fromCentre.Length() > MaxRadius) knob = mCenterPosition + Vector3.Normalize(fromCentre) * MaxRadius;
        mKnobPosition = knob;
    }

    /// <summary>Once per frame: the axes from the knob's offset while pressed, else zero; the knob eases home.</summary>
    public void Tick()
    {
        StepHome();
        var input = InputCtl;
        if (input == null) return;
        if (mPressed)
        {
            input.HorizonRaw = (mKnobPosition.X - mCenterPosition.X) / MaxRadius;
            input.VerticalRaw = (mKnobPosition.Y - mCenterPosition.Y) / MaxRadius;
        }
        else
        {
            input.HorizonRaw = 0f;
            input.VerticalRaw = 0f;
        }
    }

    /// <summary>The ring goes back to its rest point.</summary>
    public void HidePic() => mRingPosition = Vector3.Zero;

    /// <summary>Stops the knob's way home.</summary>
    public void StartMove() => mHoming = false;

    /// <summary>Releases the joystick; the knob eases home from where it is.</summary>
    public void EndMove()
    {
        var input = InputCtl;
        if (input != null) input.IsJoyStickPress = false;
        mPressed = false;
        mTouchID = -1;
        mHoming = true;
        mHomeFrom = mKnobPosition;
        mHomeElapsed = 0f;
    }

    /// <summary>Drops the joystick at once: knob home, axes and press cleared.</summary>
    public void MoveOutScreen()
    {
        mKnobPosition = Vector3.Zero;
        var input = InputCtl;
        if (input != null)
        {
            input.HorizonRaw = 0f;
            input.VerticalRaw = 0f;
            input.IsJoyStickPress = false;
        }
        mPressed = false;
        mTouchID = -1;
        HidePic();
    }

    private void StepHome()
    {
        if (!mHoming) return;
        mHomeElapsed += Time.UnscaledDeltaTime;
        float t = Math.Min(1f, mHomeElapsed / HomeTweenTime);
        mKnobPosition = Vector3.Lerp(mHomeFrom, Vector3.Zero, t);
        if (t >= 1f) mHoming = false;
    }

    /// <summary>A screen point on the UI plane, in UI units from the rest point.</summary>
    private Vector3 ToPlane(Vector2 screenPosition)
    {
        var p = UISystem.Of(Runtime.Current).ScreenToVirtual(screenPosition);
        if (StickRoot.IsAlive()) p -= UISpace.PositionOf(StickRoot!.Transform);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>The ring and the knob follow the positions, after the frame's input moved them.</summary>
    protected override void LateUpdate()
    {
        if (outSideCircle.IsAlive()) outSideCircle!.Transform.LocalPosition = mRingPosition;
        if (insideCircle.IsAlive()) insideCircle!.Transform.LocalPosition = mKnobPosition;
    }
}
