using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Passes a texture choice to its object as "change_tex"; that object must answer it.</summary>
public sealed class TextureChoiceRelay : Component
{
    public GameObject? obj;

    public void texture_is(int no)
    {
        if (obj == null) { Log.Error("no object to pass the texture choice to", GameObject); return; }
        obj.SendMessage("change_tex", no, requireReceiver: true);
    }
}
