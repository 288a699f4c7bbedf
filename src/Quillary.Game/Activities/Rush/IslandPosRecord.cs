namespace Quillary.Game.Activities.Rush;

/// <summary>Where the players stand on one island: seat 0 is the player's, seats 1 to 8 the opponents'; each seat has a fall target in the water beside it.</summary>
public sealed class IslandPosRecord : Component
{
    public List<Transform> list_seat = [];
    public List<Transform> list_lose_seat = [];

    public Transform Seat(int index) => list_seat[Math.Clamp(index, 0, list_seat.Count - 1)];

    public Transform LoseSeat(int index) => list_lose_seat[Math.Clamp(index, 0, list_lose_seat.Count - 1)];
}
