/*
 * Pairs a mail, or a count of mails, with the operation's outcome.
 */
namespace Qivra.Core.Service;

public class ReadMailResult : GameServiceResult
{
    public Mail? mail;
}

public class MailsCountResult : GameServiceResult
{
    public int count;
}
