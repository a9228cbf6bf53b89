global using Qivra.Core.Data;
global using Qivra.Core.Export;
global using Qivra.Core.Players;
global using Qivra.Core.Text;
global using Qivra.Engine.Animation;
global using Qivra.Engine.Graphics;
global using Qivra.Engine.Platform;
global using Qivra.Engine.Scenes;
