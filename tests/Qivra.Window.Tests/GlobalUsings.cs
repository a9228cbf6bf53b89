global using Qivra.Engine.Devices;
global using Qivra.Engine.Graphics;
global using Qivra.Engine.Scenes;
global using Qivra.Engine.Widgets;
global using Qivra.Window.Tests.Harness;
global using SkiaSharp;
