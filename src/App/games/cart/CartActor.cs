/*
 * Sorts the cart's trigger contacts by the other collider's name and hands the object to the
 * matching callback, if one is set. Blocks and crystals are reported on entry, the decision area
 * on both entry and exit.
 */
namespace Aldimor.Games.Cart;

/// <summary>Reports what the cart runs into, which it tells by name.</summary>
public sealed class CartActor : Actor
{
    public const string Block = "coll", Crystal = "cristal", DecisionArea = "directionDecisionArea";

    public Action<SceneObject>? blocksCollisionCallback;
    public Action<SceneObject>? cristalCollisionCallback;
    public Action<SceneObject>? dirAreaCollisionCallback;
    public Action<SceneObject>? dirAreaCollisionExitCallback;

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the start of the name counts, so a numbered copy such as "coll2" matches too.
        if (other.Name.StartsWith(Block, StringComparison.Ordinal))
        {
            blocksCollisionCallback?.Invoke(other.Object);
        }
        else if (other.Name.StartsWith(Crystal, StringComparison.Ordinal))
        {
            other.Object.SetActive(false);
            cristalCollisionCallback?.Invoke(other.Object);
        }
        else if (other.Name == DecisionArea)
        {
            dirAreaCollisionCallback?.Invoke(other.Object);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Name != DecisionArea)
            return;

        // Switched off before the callback runs, which therefore receives an inactive object.
        other.Object.SetActive(false);
        dirAreaCollisionExitCallback?.Invoke(other.Object);
    }
}
