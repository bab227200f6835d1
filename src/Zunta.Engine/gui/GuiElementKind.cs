/*
 * Tags each GuiElement; under Panel its TextColor holds the fill, not the label colour.
 */
namespace Zunta.Engine;

public enum GuiElementKind
{
    Label,
    Panel,
    Button,
    TextField,
    ScrollView,
    TextArea,
}
