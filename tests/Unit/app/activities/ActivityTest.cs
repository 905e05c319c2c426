using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>A signed-in patient, a session engine with no pages, and a sensor that reads whatever angles the test gives it.</summary>
public abstract class ActivityTest : AppTest
{
    private readonly Simulation simulation = new();

    protected ActivityTest()
    {
        Use(simulation);
        Settings.address = "AA:01";
        var front = Spawn(new DeviceMgr());
        Stage.Keep(front.Object);
        Base.instance = new Base { appDevMgr = front, activityMgr = Spawn(new ActivityMgr()), activityTimer = Spawn(new ActivityTimer()) };
        front.connectSensorInBackground();
        RunUntil(() => front.readyToStart);

        (User.id, ConnectSensor.sessionOftype) = ("7", "tarvo");
        Db.Insert("session", new() { ["email"] = "anna@example.org" });
        PatientSession.Reset();
    }

    protected static ActivityMgr Engine => Base.instance.activityMgr;

    protected VirtualPatient Patient => simulation.Patient;

    protected SimulatedSensor Sensor => simulation.Sensor;

    /// <summary>Six repetitions of six seconds, from 0° to 80°, after a rest of two.</summary>
    protected static ExercisePrescription KneeLift => new()
    {
        code = "LIFT",
        typology = "TYPE_REP",
        side = "left",
        anglePlane = "ANGLE_SAGITTAL",
        workSensorPosition = "WORK_POS_STAND_FORWARD",
        work_ideal = 80,
        from_angle = -180,
        repetition_ideal = 6,
        timer = SixSecondRepetitions,
    };

    /// <summary>Repetitions of six seconds each, with a rest of two before the first.</summary>
    internal static ExerciseTimer SixSecondRepetitions => new()
    {
        rest_init = 2,
        trans_up_1 = 1,
        work_1 = 2,
        trans_down_1 = 1,
        rest_1 = 2,
        trans_up_2 = 1,
        work_2 = 2,
        trans_down_2 = 1,
        rest_2 = 2,
    };

    protected static ExercisePrescription Balance =>
        KneeLift with { code = "STAND", typology = "TYPE_BAL", anglePlane = "ANGLE_FRONTAL_SAGITTAL", duration_balance = 30 };

    /// <summary>Builds the exercise and makes it the session's current one.</summary>
    protected static T Begin<T>(ExercisePrescription plan) where T : Exercise
    {
        var exercise = Exercise.exerFactory(Base.instance.appDevMgr.devMgr, plan);
        Engine.activities.Add(exercise);
        Engine.currActIndex = Engine.activities.Count - 1;
        return Assert.IsType<T>(exercise);
    }

    /// <summary>Turns the sensor so that a standing patient's planes read these angles.</summary>
    protected void Tilt(float frontal, float sagittal) =>
        simulation.Patient.Pose(Mounting.Orientation(SensPosition.STAND_FORWARD, new JointAngles(frontal, sagittal, 0), 0));
}
