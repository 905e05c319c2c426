/*
 * Builds the driving game's scene from a checked bundle and wires it to one CarsGameManager. Load
 * validates the bundle and hands Build to a Template, which builds the scene from it. Build makes
 * the manager first; the Ref calls then fill its fields as the objects are made, and Assemble adds
 * the opening, the effects and the tutorial. The public constants set the road's geometry for
 * CarsArt and the manager too. GameDefinition.All creates the class by reflection, so it needs a
 * constructor without parameters.
 */
using Aldimor.MobileApplication.SmartObject.GameActors;
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Cars;

/// <summary>A car on a country road, which the patient steers through the gaps in the traffic.</summary>
public sealed class CarsGame : GameDefinition<CarsBundle>
{
    /// <summary>
    /// The road's middle is not at x 0: camera, surfaces, trees and verge colliders are all placed
    /// from MiddleX.
    /// </summary>
    public const float MiddleX = -2.75f, RoadY = -0.75f;
    public const float LaneWidth = 1.5f, Shoulder = 0.35f, VergeWidth = 12;
    public const float NarrowRoad = 3 * LaneWidth + 2 * Shoulder, WideRoad = 5 * LaneWidth + 2 * Shoulder;
    public const float CarLength = 1.8f;
    public const float FieldOfView = 50, PitchDegrees = 13;

    private const float CarWidth = 0.85f;
    /// <summary>
    /// Lower orders lie beneath: still tarmac at -7, mown stripes at -6, narrow road at -4, wide
    /// road and taper at -3, shadows at -1.
    /// </summary>
    private const int StillOrder = -7, VergeOrder = -5, NarrowOrder = -4, WideOrder = -3, ShadowOrder = -1;
    private const int Trees = 32;

    /// <summary>The depth of the passing box is given in units of this many.</summary>
    private const float PassingBoxScale = 40;

    /// <summary>
    /// Also the source of the bundle's name, "carsgame", and of the title key, "GAME_CARS", so a
    /// new name needs both to follow.
    /// </summary>
    public override string Name => "Cars";

    public override int GoalCount => 12;

    protected override SceneObject Build(CarsBundle bundle)
    {
        var game = new CarsGameManager
        {
            scoreValue = bundle.scoreValue,
            enemyCarTemplates = [.. CarsArt.Traffic.Select(model => (Func<SceneObject>)(() => Oncoming(model))), PoliceCar],
            grass = [Grass(), Grass()],
        };
        // Arguments are evaluated from left to right, so the CarsTutorial constructor runs before
        // the Refs below it. It can keep the manager, but would find fields such as mainCarScript
        // still unset.
        return Assemble(game, new CarsTutorial(game),
            Eye(),
            Verge(-1).Ref(out game.sideTexture1),
            Verge(1).Ref(out game.sideTexture2),
            Road(lanes: 3, NarrowOrder, still: true).Ref(out game.texture1),
            Road(lanes: 5, WideOrder, still: false).Ref(out game.texture2),
            new SceneObject("passage", OnGround("taper", CarsArt.PaintTaper, WideOrder)).Ref(out game.passage),
            new SceneObject("verges", game.grass),
            new SceneObject("scenery", Enumerable.Range(0, Trees).Select(index => Tree(index, game))),
            new SceneObject("slider").Ref(out game.carsSlider),
            new SceneObject("player", Player(game)).Placed(MiddleX, 0),
            bundle.debug ? Overlay(Kit.Body("speedText").At(Anchor.Left, Sizes.Margin).Ref(out game.speedText)) : null);
    }

    protected override void PaintPicture(SKCanvas canvas) => CarsArt.PaintPicture(canvas);

    private static SceneObject Eye()
    {
        var eye = new SceneObject("Camera").With(new Camera { FieldOfView = FieldOfView }, new Backdrop(CarsArt.Country));
        // HorizonY in CarsArt is worked out from the same pitch and field of view, so the painted
        // horizon fits the road. The eye is 4.55 above the road, and the middle of its view meets
        // it near z 11, a little beyond where waves appear.
        eye.Transform.LocalRotation = Rotation.Euler(PitchDegrees, 0, 0);
        return eye.Placed(MiddleX, 3.8f, -8.5f);
    }

    /// <param name="still">The narrow road's surface lies still beneath the verges, which leave it bare; the wide one slides in over them.</param>
    private static SceneObject Road(int lanes, int order, bool still) => new SceneObject("road").Placed(MiddleX, RoadY).With(new ScrollableTexture
    {
        Order = order,
        stillGroundOrder = still ? StillOrder : null,
        paintGround = canvas => CarsArt.PaintTarmac(canvas, lanes),
        paintMarks = (canvas, starts) => CarsArt.PaintMarkings(canvas, lanes, starts),
    });

    private static SceneObject Verge(int side) => new SceneObject("verge").Placed(MiddleX, RoadY).With(new ScrollableTexture
    {
        Order = VergeOrder - 1,
        paintMarks = (canvas, starts) => CarsArt.PaintMowing(canvas, side, starts),
    });

    /// <summary>
    /// Has no place yet: ShowRoad sets it beside the road, narrow or wide.
    /// </summary>
    private static SceneObject Grass() =>
        new SceneObject("grass") { Tag = MainCarMovement.GrassTag }.With(new CuboidCollider(VergeWidth, 1, CarLength));

    private static SceneObject Tree(int index, CarsGameManager game)
    {
        // Seeded with the index, so each tree has the same place and shape in every game.
        var rng = new Rng(index);
        // Even trees stand left, odd ones right, at least 9 from the middle, clear of the wide
        // road's edge at 4.1.
        var x = MiddleX + (index % 2 == 0 ? -1 : 1) * rng.Range(9f, 16);
        return new SceneObject("tree").Placed(x, RoadY, RoadScrollingDown.NearZ + RoadScrollingDown.LoopLength * index / Trees)
            .With(new WorldSprite(rng.Pick(CarsArt.Trees)) { FacesCamera = true }, new RoadScrollingDown { carsManager = game });
    }

    private static SceneObject OnGround(string name, Action<SKCanvas> paint, int order)
    {
        var shape = new SceneObject(name).With(new WorldShape(paint) { Order = order });
        // Lays the shape flat, so that its painted y points along the road.
        shape.Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        return shape;
    }

    /// <summary>
    /// The collider, 0.85 wide, is slightly narrower than the painted body of 0.9, so cars that
    /// only just brush do not touch.
    /// </summary>
    private static SceneObject Car(string tag, Model model, params IEnumerable<SceneObject> extras) =>
        new SceneObject(tag, [new SceneObject("body", OnGround("shadow", CarsArt.PaintShadow, ShadowOrder)).With(new WorldModel(model)),
            .. extras])
        { Tag = tag }.With(new CuboidCollider(CarWidth, 1, CarLength));

    private static SceneObject Oncoming(Model model) => Car(MainCarMovement.EnemyTag, model);

    private static SceneObject PoliceCar()
    {
        // Made for each car, so that it holds the lights of that car only. Both start inactive.
        var lights = new PoliceCarLight();
        return Car(MainCarMovement.EnemyTag, CarsArt.Police,
            Thing("firstLight", CarsArt.BlueLight, 1).Placed(-0.2f, 1).Inactive().Ref(out lights.firstLight),
            Thing("secondLight", CarsArt.RedLight, 1).Placed(0.2f, 1).Inactive().Ref(out lights.secondLight)).With(lights);
    }

    private static SceneObject Player(CarsGameManager game)
    {
        var car = game.mainCarScript = new MainCarMovement { effects = game.Effects };
        // Scaled by 40, the box is 40 wide and 3.6 deep with ShallowBox, or 6 with DeepBox. It is
        // a trigger, so it reports cars without blocking them.
        var passingBox = new SceneObject("passingBox") { Tag = MainCarMovement.PlayerTag }.Scaled(PassingBoxScale)
            .With(new CuboidCollider(1, 1, CarsGameManager.ShallowBox) { IsTrigger = true }).Ref(out game.carCollider);
        // The car's own x is 0 in the road's middle, because its parent stands at MiddleX. The
        // manager's tutorial marks and its reset rely on that.
        return Car(MainCarMovement.PlayerTag, CarsArt.Racer,
                passingBox,
                Sound("idle", CarsSounds.Idle, loop: true).Ref(out car.idleEngine),
                Sound("accelerating", CarsSounds.Accelerating).Ref(out car.acceleratingEngine),
                Sound("cruising", CarsSounds.Cruising, loop: true).Ref(out car.atMaxVelocityEngine),
                Sound("rumble", CarsSounds.Grass, loop: true).Ref(out car.slowDownGrass),
                Sound("crash", GameSounds.Crash).Ref(out car.crashSound))
            .With(car, new RigidBody { IsKinematic = true }).Placed(0, RoadY).Ref(out car.carMaterial);
    }
}
