/*
 * Takes two texts, before and after, in one call, and stores neither.
 */
namespace Aldimor;

public sealed class MessagePage : Page
{
    public void setMessages(string before, string after)
    {
    }
}
