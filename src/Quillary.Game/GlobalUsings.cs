global using Quillary.Game.Events;
global using Quillary.Game.Tables;
global using Quillary.Game.Tables.Activities;
global using Quillary.Game.Tables.Items;
global using Quillary.Game.Tables.Levels;
global using Quillary.Game.Tables.Progress;
global using Quillary.Game.Tables.Shop;
global using Quillary.Game.Tables.Texts;
