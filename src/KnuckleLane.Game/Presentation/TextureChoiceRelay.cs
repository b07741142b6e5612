using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Passes a texture choice to its object as "change_tex"; that object must answer it.</summary>
public sealed class TextureChoiceRelay : Component
{
    public GameObject? Object;

    public void TextureIs(int no)
    {
        if (Object == null) { Log.Error("no object to pass the texture choice to", GameObject); return; }
        Object.SendMessage("change_tex", no, requireReceiver: true);
    }
}
