global using Qivra.Core.Data;
global using Qivra.Core.Offline;
global using Qivra.Core.Players;
global using Qivra.Core.Service;
global using static Qivra.Core.Service.GameServiceErrorCode;
