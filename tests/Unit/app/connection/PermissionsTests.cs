/*
 * Drives the permission requester frame by frame against a simulated user, whose list of requests
 * shows the order and number of questions.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class PermissionsTests : AppTest
{
    private readonly IPermissions before = Tablet.Permissions;

    public override void Dispose()
    {
        Tablet.Permissions = before;
        base.Dispose();
    }

    [Fact]
    public void A_refused_permission_is_asked_once_and_holds_back_the_rest_until_it_is_granted()
    {
        var user = new SimulatedPermissions { Refused = { Permissions.Camera } };
        Tablet.Permissions = user;
        Spawn(new Permissions());

        RunFrames(10);
        Assert.Equal(Permissions.Camera, user.Asked[^1]);
        // Ten frames pass with the camera refused, yet it appears once and stays last. After the
        // grant the microphone follows as the fourth of seven requests.
        Assert.Single(user.Asked, Permissions.Camera);

        user.Refused.Clear();
        RunFrames(2);
        Assert.Equal(Permissions.Microphone, user.Asked[3]);
        RunFrames(10);
        Assert.Equal(7, user.Asked.Count);
    }
}
