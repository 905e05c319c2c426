namespace Aldimor.Games.Cart;

// The pointer that the patient turns, and the cart's changes of lane.
public sealed partial class CartGameManager
{
    /// <summary>Beyond these angles the pointer asks for one lane, and for two.</summary>
    public const float OneLaneDegrees = 20, TwoLanesDegrees = 45;

    private const float AngleLimit = 75;
    private const float PointerDegreesPerLane = 30;
    private const float CartTiltDegrees = 45;

    /// <summary>A decision area that is nearer than this is too late to be pointed at.</summary>
    private const float NearestAreaDistance = 5;

    // As shares of the time that one piece takes to pass.
    private const float TurnDelay = 0.32f, TurnPerLane = 0.16f;

    /// <summary>Units sideways in the time that one piece takes to pass.</summary>
    private const float SlideSpeed = 2.15f / 0.18f;

    private static readonly Color OnTrack = Color.FromBytes(0, 255, 0), OffTrack = Colors.Gold;

    public WorldSprite directionPointer = null!;

    /// <summary>The fork that the pointer's colour speaks of.</summary>
    private CartTrail? nearestFork;

    /// <summary>The lanes to the right that the pointer asks for, from -2 to 2.</summary>
    private int pointedOffset;
    private int nextSlot;

    /// <summary>False from entering a decision area until the pointer has been read.</summary>
    private bool directionDecided = true;

    /// <summary>
    /// From entering a decision area until the cart turns at its fork. All that time the pointer shows the lane that the cart will take,
    /// so the lane is the one pointed at when it turns.
    /// </summary>
    private bool steering;

    /// <summary>The cart's lane, from 1 on the left.</summary>
    public int currentSlotOn { get; private set; }

    /// <summary>The piece whose fork comes next, or is being taken.</summary>
    public CartPiece? Ahead => nearestFork?.Piece;

    private void cartMovement()
    {
        pointedOffset = PointedLanes(AngleWithin(AngleLimit), pointedOffset);
        if (steering)
            (nextSlot, directionDecided) = (currentSlotOn + pointedOffset, true);
        directionPointer.Object.Turned(-PointerDegreesPerLane * pointedOffset).Transform.Position = cart.Transform.Position;
    }

    /// <summary>The lanes to the right that an angle in degrees points to. Exactly at the edge of the first band the pointer stays.</summary>
    public static int PointedLanes(float angle, int previous) => Math.Abs(angle) switch
    {
        < OneLaneDegrees => 0,
        OneLaneDegrees => previous,
        <= TwoLanesDegrees => Math.Sign(angle),
        _ => 2 * Math.Sign(angle),
    };

    private void ColourPointer()
    {
        nearestFork ??= trails.Where(trail => trail.DecisionArea.IsActive && Distance(trail) > NearestAreaDistance).MinBy(Distance);
        directionPointer.Color = IsTheCorrectLine(currentSlotOn + pointedOffset) ? OnTrack : OffTrack;

        float Distance(CartTrail trail) => Vector3.Distance(trail.DecisionArea.Transform.Position, cart.Transform.Position);
    }

    private bool IsTheCorrectLine(int lane) => Ahead?.IsAvailable(lane) ?? false;

    private void LeaveFork()
    {
        directionPointer.Color = Colors.Outline;
        nearestFork = null;
    }

    private IEnumerator TakeFork(CartPiece piece)
    {
        (directionDecided, steering) = (false, true);
        yield return Wait.Seconds(TurnDelay / cartSpeed);
        steering = false;

        var lane = directionDecided ? checkLane(piece, nextSlot) : piece.getRandomAvailableLane();
        var crossed = lane - currentSlotOn;
        currentSlotOn = nextSlot = lane;
        for (var left = TurnPerLane / cartSpeed * Math.Abs(crossed); left > 0; left -= Time.Delta)
        {
            var position = cart.Transform.Position;
            var x = Maths.MoveTowards(position.X, CartPiece.X(lane), SlideSpeed * cartSpeed * Time.Delta);
            cart.Turned(x == CartPiece.X(lane) ? 0 : -CartTiltDegrees * Math.Sign(crossed)).Placed(x, position.Y);
            yield return null;
        }

        JumpTo(currentSlotOn);
    }

    /// <summary>The lane that the cart takes. There are points for having pointed at a track.</summary>
    private int checkLane(CartPiece piece, int wanted)
    {
        var lane = Math.Clamp(wanted, 1, CartPiece.Lanes);
        if (!piece.IsAvailable(lane))
        {
            Effects.Miss(cart.Transform.Position);
            return piece.getNearestAvailableLane(lane, currentSlotOn);
        }

        correct++;
        Reward(cart.Transform.Position, CartSounds.Points);
        return lane;
    }

    private void JumpTo(int lane)
    {
        currentSlotOn = nextSlot = lane;
        directionPointer.Transform.Position = cart.Turned(0).Placed(CartPiece.X(lane), cart.Transform.Position.Y).Transform.Position;
    }
}
