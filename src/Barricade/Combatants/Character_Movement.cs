/*
 * Turns the joystick into one physics step of the player's figure: its position, facing, animator
 * speed and camera. FixedUpdate picks one of two regimes by isAttackMode, each with its own
 * bounds, and hands the same step length to the horizontal and the vertical move. Those moves
 * leave their speeds in horizontalMove and verticalMove for the animator, and a horizontal move
 * also sets the facing through Face. In defence the camera then slides toward the faced side,
 * while on the attack course it is shifted once and after that follows the joystick itself.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Barricade.Combatants;

public sealed partial class Character
{
    /// <summary>Joystick value from which a push counts.</summary>
    public const float PushThreshold = 0.2f;

    // Defence area: the figure's bounds between the walls.
    public const float DefenceMaxX = 2.2f;
    public const float DefenceMinX = -2.2f;
    public const float MaxY = -0.3f;
    public const float MinY = -5.6f;
    // The camera slides toward the faced side at this speed, up to these bounds.
    public const float DefenceCameraSpeed = 7f;
    public const float DefenceCameraMaxX = 4.65f;
    public const float DefenceCameraMinX = -4.65f;

    // Attack course ("Classic3").
    public const float AttackMaxX = 92f;
    public const float AttackMinX = -13f;
    public const float AttackCameraShift = -5.1f;
    public const float AttackCameraMaxX = 86.4f;
    public const float AttackCameraMinX = -5.1f;

    private const string SpeedParameter = "Speed";
    private const string WalkingTrigger = "isWalking";

    private static readonly Vector3 AimLeft = Vector3.Zero;
    private static readonly Vector3 AimRight = new(0f, 180f, 0f);
    // Pellet angles of the two facings; they are not mirror images of each other.
    private static readonly ImmutableArray<Vector3> PelletsRight = [new(0f, 180f, 4f), new(0f, 180f, 2f), new(0f, 180f, -3f), new(0f, 180f, -1f)];
    private static readonly ImmutableArray<Vector3> PelletsLeft = [new(0f, 0f, 5f), new(0f, 0f, 2f), new(0f, 0f, -1f), new(0f, 0f, -3f)];

    /// <summary>
    /// The threshold counts as a push, and between -0.2 and 0.2 neither direction of an axis is
    /// pushed, so the move methods fall through to speed 0.
    /// </summary>
    private bool PushedRight => joystick.Horizontal >= PushThreshold;
    private bool PushedLeft => joystick.Horizontal <= -PushThreshold;
    private bool PushedUp => joystick.Vertical >= PushThreshold;
    private bool PushedDown => joystick.Vertical <= -PushThreshold;

    /// <summary>Movement, facing, animator and camera of one physics step.</summary>
    public override void FixedUpdate()
    {
        // Units covered in this step: at speed 2.5 and a step of 0.02 s, 0.05 units.
        var step = MoveSpeed * Time.deltaTime;
        if (!isAttackMode)
        {
            MoveHorizontally(step, DefenceMinX, DefenceMaxX, turnPellets: true);
            MoveVertically(step);
            SlideCamera();
        }
        // Sits between the two regimes: in defence it reads the speeds just set, on the attack
        // course those of the previous step. At MoveSpeed 2.5 the sum is 0 at rest, 2.5 along one
        // axis and 5 on a diagonal.
        Anim.SetFloat(SpeedParameter, MathF.Abs(horizontalMove) + MathF.Abs(verticalMove));
        if (isAttackMode)
        {
            // The shift is relative, so without this flag the camera would move another 5.1 units
            // left on each step.
            if (!isCameraSet)
            {
                MoveCamera(AttackCameraShift);
                isCameraSet = true;
            }
            MoveHorizontally(step, AttackMinX, AttackMaxX, turnPellets: false);
            MoveVertically(step);
            FollowJoystickWithCamera(step);
        }
    }

    // Bounds are tested before the move, so the figure may end up to one step beyond them.
    private void MoveHorizontally(float step, float minX, float maxX, bool turnPellets)
    {
        // With a bound of 2.2, a figure at 2.19 still takes a 0.05 step to 2.24; the next push
        // right is refused, but a push left still works.
        var x = transform.position.X;
        if (PushedRight)
        {
            if (x < maxX)
            {
                horizontalMove = MoveSpeed;
                MoveFigure(step, 0f);
                Face(right: true, turnPellets);
            }
            else horizontalMove = 0f;
        }
        else if (PushedLeft)
        {
            if (x > minX)
            {
                horizontalMove = -MoveSpeed;
                MoveFigure(-step, 0f);
                Face(right: false, turnPellets);
            }
            else horizontalMove = 0f;
        }
        else horizontalMove = 0f;
    }

    /// <summary>
    /// Independent of the horizontal move, so a diagonal push covers a full step on both axes. The
    /// facing stays as it was.
    /// </summary>
    private void MoveVertically(float step)
    {
        var y = transform.position.Y;
        if (PushedUp)
        {
            if (y < MaxY)
            {
                verticalMove = MoveSpeed;
                MoveFigure(0f, step);
                Anim.SetTrigger(WalkingTrigger);
            }
            else verticalMove = 0f;
        }
        else if (PushedDown)
        {
            if (y > MinY)
            {
                verticalMove = -MoveSpeed;
                MoveFigure(0f, -step);
                Anim.SetTrigger(WalkingTrigger);
            }
            else verticalMove = 0f;
        }
        else verticalMove = 0f;
    }

    private void MoveFigure(float dx, float dy)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    private void Face(bool right, bool turnPellets)
    {
        // A positive x scale is the left-facing look, so facing right negates it.
        transform.localScale = new Vector3(right ? -FigureScale : FigureScale, FigureScale, 0f);
        isLeft = !right;
        mermiSpawn.transform.localEulerAngles = right ? AimRight : AimLeft;
        // On the attack course the pellets keep the angles last given to them.
        if (!turnPellets) return;
        var angles = right ? PelletsRight : PelletsLeft;
        SgMermi1.transform.localEulerAngles = angles[0];
        SgMermi2.transform.localEulerAngles = angles[1];
        SgMermi3.transform.localEulerAngles = angles[2];
        SgMermi4.transform.localEulerAngles = angles[3];
    }

    // Runs every step, moved or not, so the camera keeps sliding until it passes the bound.
    private void SlideCamera()
    {
        // Depends on isLeft as Face last set it. Crossing from -4.65 to 4.65 at 7 units per second
        // takes about 1.3 seconds.
        var cx = Camera.transform.position.X;
        var slide = DefenceCameraSpeed * Time.deltaTime;
        if (!isLeft && cx < DefenceCameraMaxX) MoveCamera(slide);
        if (isLeft && cx > DefenceCameraMinX) MoveCamera(-slide);
    }

    // The camera follows the joystick even while the figure is held at a bound.
    private void FollowJoystickWithCamera(float step)
    {
        if (PushedLeft && Camera.transform.position.X > AttackCameraMinX) MoveCamera(-step);
        if (PushedRight && Camera.transform.position.X < AttackCameraMaxX) MoveCamera(step);
    }

    /// <summary>
    /// Changes x only; callers test the bounds first, so the camera too can pass one by up to a
    /// single move.
    /// </summary>
    private void MoveCamera(float dx)
    {
        var c = Camera.transform.position;
        Camera.transform.position = new Vector3(c.X + dx, c.Y, c.Z);
    }
}
