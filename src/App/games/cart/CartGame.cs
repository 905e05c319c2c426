/*
 * Defines the cart game: Build turns a bundle into a CartGameManager and the scene that it runs,
 * and PaintPicture draws a still picture from the same art. The manager is created first, because
 * the Ref calls store the scene's objects in its fields while Assemble's arguments are being
 * evaluated. By the time Assemble runs, those fields are set.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Cart;

/// <summary>A mine cart rolls along a forking track, and the patient points it past the rocks.</summary>
public sealed class CartGame : GameDefinition<CartBundle>
{
    public const int TrackOrder = 0, CrystalOrder = 1, PointerOrder = 2, CartOrder = 3, LoadOrder = 4;

    /// <summary>Of the cart's and the crystals' colliders.</summary>
    public const float Reach = 0.3f;

    /// <summary>
    /// Shared by the cart and the pointer, whose arrow is drawn at a distance from its own origin
    /// and so circles the cart when turned.
    /// </summary>
    private const float CartY = -3.8f;

    /// <summary>It puts the cart near the bottom, to leave the most track in sight.</summary>
    private const float CameraY = 1.4f;

    public override string Name => "Cart";

    public override int GoalCount => 20;

    protected override SceneObject Build(CartBundle bundle)
    {
        var game = new CartGameManager { pieces = bundle.Pieces(), cartSpeed = bundle.cartSpeed, scoreValue = bundle.scoreValue };
        return Assemble(game, new CartTutorial(game),
            View(CartArt.Ground, CartArt.ViewHeight / 2).Placed(0, CameraY, -CameraDistance).Ref(out game.ground),
            new SceneObject("trails").Ref(out game.trailsContiner),
            new SceneObject("crystals").Ref(out game.cristalsContiner),
            Thing("directionPointer", CartArt.Pointer, PointerOrder).Placed(0, CartY).Ref(out game.directionPointer),
            Thing("cart", CartArt.Cart, CartOrder, new SceneObject("cristalSprites", CartArt.Loads.Select(Load)))
                .With(new CartActor(), new RigidBody { IsKinematic = true }, new CircleCollider(Reach) { IsTrigger = true })
                .Placed(0, CartY).Ref(out game.cart),
            Sound("rolling", CartSounds.Rolling, loop: true).Ref(out game.cartAudio));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        CartArt.Ground.Paint(canvas, scale: 0.8f);

        // Sideways, to fill the picture's width.
        canvas.Placed(1.5f, -0.4f, degrees: -90, scale: 1.5f, paint: () =>
        {
            new CartPiece("E3U2_01110").Art.Paint(canvas, y: -0.4f);
            CartArt.Crystals[0].Paint(canvas, CartPiece.X(2), CartPiece.CrystalY);
            // Cart and load share one position, with the load painted second to lie inside; the
            // last load is the fullest.
            CartArt.Cart.Paint(canvas, y: -4.8f);
            CartArt.Loads[^1].Paint(canvas, y: -4.8f);
        });
    }

    /// <summary>
    /// Select passes the index as the second argument, which equals the number of crystals because
    /// Loads is ordered by it. Only the empty load starts active.
    /// </summary>
    private static SceneObject Load(Art art, int crystals)
    {
        var load = Thing($"load{crystals}", art, LoadOrder);
        return crystals == 0 ? load : load.Inactive();
    }
}
