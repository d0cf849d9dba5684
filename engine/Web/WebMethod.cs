/*
 * Selects the HTTP verb; WebRequests sends anything but Post as GET.
 */
namespace Engine.Web;

public enum WebMethod
{
    Get,
    Post,
}
