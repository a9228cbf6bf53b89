global using Qivra.Core.Data;
global using Qivra.Core.Offline;
global using Qivra.Core.Players;
global using Qivra.Core.Service;
global using Qivra.Engine.Platform;
global using Qivra.Engine.Scenes;
