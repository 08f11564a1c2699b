global using System.Numerics;
global using Orbtrail.Engine;
global using SkiaSharp;
