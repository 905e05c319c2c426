using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tarvo.DemoClinic;

/// <summary>One request, and what a handler needs to answer it. The state is locked for as long as the handler runs.</summary>
internal sealed class Call(HttpRequest request, string bodyText, ClinicState state, MediaLibrary media, InstallerNames installers)
{
    public HttpRequest Request => request;

    public string BodyText => bodyText;

    public ClinicState State => state;

    public MediaLibrary Media => media;

    public InstallerNames Installers => installers;

    /// <summary>The body as JSON; null when it is none.</summary>
    public JsonNode? Json { get; } = Parse(bodyText);

    /// <summary>The caller's token, once it has been checked.</summary>
    public Token? Token { get; set; }

    public string Origin => $"http://127.0.0.1:{request.HttpContext.Connection.LocalPort}";

    public bool OnLinkServer => request.Path.StartsWithSegments(Routes.LinkRoot, StringComparison.Ordinal);

    /// <summary>The path, the same for the link server as for the main one.</summary>
    public string Path => (request.Path.Value ?? "")[(OnLinkServer ? Routes.LinkRoot.Length : 0)..];

    public bool IsApi => Path.StartsWith(Routes.ApiRoot, StringComparison.Ordinal);

    public string LastSegment => Path[(Path.LastIndexOf('/') + 1)..];

    public bool FromClinician => Token is { PatientId: null };

    /// <summary>The patient whose token came with the request.</summary>
    public Patient Patient => state.Patients.First(patient => patient.Id == Token?.PatientId);

    /// <exception cref="Refusal">The body is no JSON object, or is not declared as JSON.</exception>
    public JsonObject Body => request.HasJsonContentType()
        ? Json as JsonObject ?? throw Refusal.Invalid("the body is no JSON object")
        : throw Refusal.Invalid("the content type is not application/json");

    public string Text(string key) => (string)Body[key]!;

    public double Number(string key) => (double)Body[key]!;

    public string Query(string name) => request.Query[name].ToString();

    /// <summary>A text in the tablet's language. What is no key of the tables stands for itself.</summary>
    public string Translate(string keyOrText) =>
        TextTables.Shared.Has(keyOrText) ? TextTables.Shared.Get(keyOrText, state.Language) : keyOrText;

    /// <summary>The patient that a number, an e-mail address or a code names.</summary>
    public Patient PatientNamed(string name) =>
        (int.TryParse(name, CultureInfo.InvariantCulture, out var id)
            ? state.Patients.Find(patient => patient.Id == id)
            : state.FindUser(name) ?? state.FindUser(name + DemoAccount.CodeDomain))
        ?? throw Refusal.Invalid($"there is no patient '{name}'");

    private static JsonNode? Parse(string text)
    {
        try
        {
            return text == "" ? null : JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
