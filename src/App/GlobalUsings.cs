global using System.Collections;
global using System.Numerics;
global using Aldimor.Platform;
global using Tarvo.Engine;
global using Tarvo.Engine.UI;
