/*
 * Pins how SignInStage.IsServerFault reads a failed sign-in, from the status and the body
 * together.
 */
namespace Tarvo.Tests;

public sealed class SignInFaultTests
{
    /// <summary>
    /// Status 500 and status 0, no answer at all, are the server's whatever the body. For 401, 404
    /// and 422 the body decides: an empty one is the user's, while a web page or a text about a
    /// failing server is not.
    /// </summary>
    [Theory]
    [InlineData(401, """{"error":"wrong user or password"}""", false)]
    [InlineData(401, """{"success":false,"errors":["Invalid login credentials. Please try again."]}""", false)]
    [InlineData(422, """{"errors":{"password":["is too short"]}}""", false)]
    [InlineData(404, """{"error":"no account has this e-mail address"}""", false)]
    [InlineData(401, """{"error":"Login failed"}""", false)]
    [InlineData(401, "", false)]
    [InlineData(401, """{"error":"the clinic was told to fail"}""", true)]
    [InlineData(422, """{"errors":["Internal Server Error"]}""", true)]
    [InlineData(422, """{"message":"Service Unavailable"}""", true)]
    [InlineData(401, "<html><body>Sign in to the guest network</body></html>", true)]
    [InlineData(500, """{"error":"wrong user or password"}""", true)]
    [InlineData(0, "", true)]
    public void A_refusal_is_the_users_unless_the_answer_says_the_server_failed(int status, string body, bool servers) =>
        Assert.Equal(servers, SignInStage.IsServerFault(new Response(status, body)));
}
