namespace Tarvo.DemoClinic;

/// <summary>Whose token a path wants.</summary>
internal enum Access { Open, SignedIn, Patient, HomeUser, LinkUser, Clinician }

internal delegate Reply Handler(Call call);

/// <summary>The table of paths. One without a leading slash lies under <see cref="ApiRoot"/>; a final * stands for any rest.</summary>
internal sealed class Routes
{
    public const string ApiRoot = "/api/v1/app/";

    /// <summary>The link server is this same clinic, under this path.</summary>
    public const string LinkRoot = "/link";

    private readonly List<Route> routes = [];

    private Routes()
    {
        AccountEndpoints.Map(this);
        ConsoleEndpoints.Map(this);
        ProgrammeEndpoints.Map(this);
        ContactEndpoints.Map(this);
        ContentEndpoints.Map(this);
        ResultEndpoints.Map(this);
        FileEndpoints.Map(this);
        InstallerEndpoints.Map(this);
    }

    public static Routes All { get; } = new();

    public void Get(string path, Access access, Handler handler) => Add("GET", path, access, null, handler);

    public void Delete(string path, Access access, Handler handler) => Add("DELETE", path, access, null, handler);

    /// <param name="shape">What the body must hold; null when the handler checks it.</param>
    public void Post(string path, Access access, BodyShape? shape, Handler handler) => Add("POST", path, access, shape, handler);

    /// <summary>The path under both "home_users/" and "link_users/", each for its own kind of patient.</summary>
    public void GetForPatients(string path, Handler handler)
    {
        Get("home_users/" + path, Access.HomeUser, handler);
        Get("link_users/" + path, Access.LinkUser, handler);
    }

    /// <inheritdoc cref="GetForPatients"/>
    public void PostForPatients(string path, BodyShape shape, Handler handler)
    {
        Post("home_users/" + path, Access.HomeUser, shape, handler);
        Post("link_users/" + path, Access.LinkUser, shape, handler);
    }

    /// <exception cref="Refusal">The path is unknown, the caller may not use it, or the body is wrong.</exception>
    public Reply Answer(Call call)
    {
        var route = routes.Find(route => route.Matches(call)) ?? throw Refusal.NotFound($"nothing at {call.Request.Method} {call.Path}");
        Authentication.Check(call, route.Access);
        route.Shape?.Check(call.Body);
        return route.Handler(call);
    }

    private void Add(string method, string path, Access access, BodyShape? shape, Handler handler) =>
        routes.Add(new Route(method, path[0] == '/' ? path : ApiRoot + path, access, shape, handler));

    private sealed record Route(string Method, string Path, Access Access, BodyShape? Shape, Handler Handler)
    {
        public bool Matches(Call call) =>
            Method == call.Request.Method
            && (Path[^1] == '*' ? call.Path.StartsWith(Path[..^1], StringComparison.Ordinal) : call.Path == Path);
    }
}
