global using Qivra.Engine.Devices;
global using Qivra.Engine.Graphics;
global using Qivra.Engine.Scenes;
global using SkiaSharp;
