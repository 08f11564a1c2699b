global using System.Numerics;
global using Orbtrail.Engine;
global using Orbtrail.Online;
global using Orbtrail.Shell;
global using SkiaSharp;
