/*
 * Passes an address to SDL for opening; a failure is logged and not thrown.
 */
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The user's own web browser.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser cannot be opened: {SDL_GetError()}");
    }
}
