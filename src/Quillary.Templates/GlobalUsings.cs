global using Quillary.Framework.Widgets.Bars;
global using Quillary.Framework.Widgets.Buttons;
global using Quillary.Framework.Widgets.Texts;
global using Quillary.Game.Localization;
global using Quillary.Game.Widgets;
global using Quillary.Templates.UIKit;
