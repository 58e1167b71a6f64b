namespace Kestrune.Dev.Drive;

static class ChatVerbs
{
    /// <summary>
    /// <c>hear SENDER|TEXT</c>: the chat log shows a line as the chat server hands one over, whatever a sender's game
    /// put in it.
    /// </summary>
    [Verb("hear")]
    static void Hear(Driver driver, string line)
    {
        if (line.Split('|', 2) is not [var sender, var text])
            throw new DriveException("Say: hear SENDER|TEXT");
        var log = ChatContent.Get.IfExists() ?? throw new DriveException("There is no chat log.");
        log.AddChat(new ChatMessage(sender, text));
        driver.Step(2);
    }
}
