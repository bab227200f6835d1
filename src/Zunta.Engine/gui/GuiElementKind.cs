namespace Zunta.Engine;

public enum GuiElementKind
{
    Label,
    Button,
    TextField,
    ScrollView,
    TextArea,
}
